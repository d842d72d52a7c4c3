/*
 * Taps a wipe button over a store with three keys and compares the whole store afterwards.
 */
using Engine;
using Game.Core;
using Game.Shell;

namespace Game.Tests.Shell;

public class ProgressWipeTests
{
    [Fact]
    public void The_bare_progress_wipe_deletes_every_key_saves_and_then_clears_the_path_to_reveal()
    {
        var host = ShellWorld.Make(world =>
        {
            var o = world.CreateObject("Wipe");
            o.AddComponent<CircleCollider2D>();
            o.AddComponent<resetProgressButton>();
        }, prefs =>
        {
            prefs.SetInt("BloomCompleted", 3);
            prefs.SetInt(PrefKeys.SoundEnabled, 0);
            prefs.SetString(PrefKeys.CurrentPath, "BloomPath");
        });
        var store = (MemoryPreferenceStore)host.Preferences;
        // Counted just before the tap, so that saves made while starting don't matter.
        var saves = store.SaveCount;

        host.Pointer.Tap(host.World.Find("Wipe")!);

        Assert.Equal(saves + 1, store.SaveCount);
        // The path key must be present with empty text, not absent, so it is written after the
        // deletion.
        Assert.Equal(new Dictionary<string, PreferenceValue> { [PrefKeys.CurrentPath] = PreferenceValue.Of("") }, store.Snapshot());
    }
}
