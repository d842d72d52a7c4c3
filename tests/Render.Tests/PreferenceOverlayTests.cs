/*
 * Places PreferenceOverlay and ScratchPreferences over an in-memory store and checks both sides:
 * what the run reads, and what is left in the store below. An overlay replaces the value of one
 * key until that key is written or deleted, and passes other keys through. A scratch store keeps
 * its changes to itself. Snapshot must agree with these reads, since a recording starts from it.
 */
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>The --lang overlay: the run reads the given language, the stored one survives unless the game writes it.</summary>
public sealed class PreferenceOverlayTests
{
    [Fact]
    public void The_overlaid_key_reads_the_given_value_and_the_stored_value_is_kept()
    {
        var stored = new MemoryPreferenceStore();
        stored.SetString("language", "DE");
        stored.SetInt("level", 4);
        var overlay = new PreferenceOverlay(stored, "language", "JP");
        Assert.Equal("JP", overlay.GetString("language"));
        Assert.True(overlay.HasKey("language"));
        Assert.Equal(4, overlay.GetInt("level"));
        overlay.SetInt("level", 5);
        overlay.Save();
        // Writes to other keys reach the store, but neither they nor Save may carry the overlaid
        // JP down with them.
        Assert.Equal("DE", stored.GetString("language"));
        Assert.Equal(5, stored.GetInt("level"));
    }

    [Theory]
    [InlineData("set")]
    [InlineData("delete")]
    [InlineData("delete all")]
    public void Once_the_game_writes_the_key_the_overlay_steps_aside(string change)
    {
        var stored = new MemoryPreferenceStore();
        stored.SetString("language", "DE");
        var overlay = new PreferenceOverlay(stored, "language", "JP");
        switch (change)
        {
            case "set": overlay.SetString("language", "FR"); break;
            case "delete": overlay.DeleteKey("language"); break;
            default: overlay.DeleteAll(); break;
        }
        // After a deletion the read must fall back neither to the overlaid JP nor to the stored
        // DE, so both stores are checked against the same value.
        var expected = change == "set" ? "FR" : "";
        Assert.Equal(expected, overlay.GetString("language"));
        Assert.Equal(expected, stored.GetString("language"));
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("JP", 7)]
    public void An_int_read_of_the_overlaid_key_gives_a_whole_number_value_or_the_default(string value, int expected)
    {
        var stored = new MemoryPreferenceStore();
        stored.SetInt("RUDetected", 0);
        var overlay = new PreferenceOverlay(stored, "RUDetected", value);
        // JP is no whole number, so the caller's default 7 comes back, not the stored 0 hidden
        // beneath the overlay.
        Assert.Equal(expected, overlay.GetInt("RUDetected", 7));
        Assert.Equal(0, stored.GetInt("RUDetected"));
    }

    /// <summary>A recording's start state is the store as the run reads it: the overlaid key as it reads, the rest as stored.</summary>
    [Fact]
    public void A_snapshot_holds_the_overlaid_keys_as_they_read_until_the_game_writes_them()
    {
        var stored = new MemoryPreferenceStore();
        stored.SetString("language", "DE");
        stored.SetFloat("volume", 0.5f);
        // Overlays nest, one key each, so the outer snapshot has to include what the inner one
        // replaces.
        IPreferenceStore store = new PreferenceOverlay(new PreferenceOverlay(stored, "language", "JP"), "levelsUnlocked", "1");

        // The overlay text "1" appears as the whole number 1, while "JP" stays a string; volume
        // comes from the store unchanged.
        Assert.Equal(new Dictionary<string, PreferenceValue>
        {
            ["language"] = PreferenceValue.Of("JP"),
            ["levelsUnlocked"] = PreferenceValue.Of(1),
            ["volume"] = PreferenceValue.Of(0.5f),
        }, store.Snapshot());

        store.SetInt("levelsUnlocked", 0);
        Assert.Equal(PreferenceValue.Of(0), store.Snapshot()["levelsUnlocked"]);
    }

    [Fact]
    public void A_scratch_store_snapshot_shows_its_own_writes_and_deletions_over_the_players_store()
    {
        var stored = new MemoryPreferenceStore();
        stored.SetInt("kept", 1);
        stored.SetInt("gone", 2);
        var scratch = new ScratchPreferences(stored);
        scratch.SetString("new", "x");
        scratch.DeleteKey("gone");

        Assert.Equal(new Dictionary<string, PreferenceValue> { ["kept"] = PreferenceValue.Of(1), ["new"] = PreferenceValue.Of("x") }, scratch.Snapshot());
        scratch.DeleteAll();
        Assert.Empty(scratch.Snapshot());
        // Both stored keys, "kept" and "gone", survive the scratch store's DeleteKey and
        // DeleteAll.
        Assert.Equal(2, stored.Snapshot().Count);
    }
}
