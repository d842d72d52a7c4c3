/*
 * Writes values through one FilePreferenceStore and reads them back through another on the same
 * folder, so the reads see what reached the disk and not what the first store held in memory.
 * RoundTrip drives this: it runs the test's writes, saves, opens the second store and requires an
 * empty log. The tests then compare ints, floats, strings, keys and deletions with what went in,
 * each run in a TempFolder of its own.
 */
namespace Engine.Tests.Preferences;

public class FilePreferenceStoreRoundTripTests
{
    private const string CyrillicKey = "HSPagesСompleteness";
    private const string LatinKey = "HSPagesCompleteness";

    public static TheoryData<int> Ints => new() { 0, 1, -1, int.MaxValue, int.MinValue, 1_000_000_007 };

    /// <summary>
    /// These sit at the edges of single precision: both zeros, subnormals such as 1.1754942E-38f
    /// just below the smallest normal value, both extremes, and 0x3F800001, the next float above 1.
    /// The literal 16777217f is itself rounded to 16777216f, since 2^24 + 1 has no exact single
    /// form.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 0.1f, -123.456f, 1f / 3f, 16777217f, float.Epsilon, -float.Epsilon, 1.1754942E-38f,
        float.MaxValue, float.MinValue,
        BitConverter.Int32BitsToSingle(0x3F800001),
    };

    public static TheoryData<string> Texts => new()
    {
        "", "plain", "tab\there", "line\nbreak", "cr\rlf\r\n", @"back\slash", @"\t is not a tab", @"ends with \",
        "\\\\n", "end", "# PictureTurns preferences, format 1", "😀 emoji", "\uD800 lone high", "lone low \uDC00",
        "\u0000\u0001\u001F\u007F\u0085", "\u2028 line separator", "ДрукуванняУкраїнська 中文 日本語 한국어",
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void Ints_read_back_through_a_second_store(int value)
    {
        using var folder = new TempFolder();
        // 42 is not among the test values, so a key lost on the way fails here instead of passing
        // by its default.
        Assert.Equal(value, RoundTrip(folder, s => s.SetInt("k", value)).GetInt("k", 42));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_read_back_bit_identical(float value)
    {
        using var folder = new TempFolder();
        var read = RoundTrip(folder, s => s.SetFloat("k", value)).GetFloat("k", 42f);
        // The bits are compared because 0f and -0f are equal as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Strings_and_keys_read_back_exactly(string text)
    {
        using var folder = new TempFolder();
        var store = RoundTrip(folder, s =>
        {
            s.SetString("value", text);
            // The same text also serves as a key, so both positions in the file are tested. No
            // sample may be "value", or this call would overwrite the entry above.
            s.SetInt(text, 7);
        });
        Assert.Equal(text, store.GetString("value", "default"));
        Assert.True(store.HasKey(text));
        Assert.Equal(7, store.GetInt(text));
    }

    [Fact]
    public void The_key_with_a_Cyrillic_Es_and_the_key_with_a_Latin_C_are_two_keys()
    {
        using var folder = new TempFolder();
        var store = RoundTrip(folder, s =>
        {
            s.SetString(CyrillicKey, "1010101");
            s.SetString(LatinKey, "0000000");
        });
        Assert.Equal("1010101", store.GetString(CyrillicKey));
        Assert.Equal("0000000", store.GetString(LatinKey));
        // The eighth character is U+0421, two bytes in UTF-8 (D0 A1), and stays that in the file.
        Assert.Equal('\u0421', CyrillicKey[7]);
        Assert.Contains("HSPages\u0421ompleteness", System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(folder.Main)));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_after_a_reload()
    {
        using var folder = new TempFolder();
        var store = RoundTrip(folder, s =>
        {
            s.SetString("text", "5");
            s.SetInt("whole", 5);
            s.SetFloat("number", 5f);
        });
        Assert.Equal((0, 0f), (store.GetInt("text"), store.GetFloat("text")));
        Assert.Equal((0f, ""), (store.GetFloat("whole"), store.GetString("whole")));
        Assert.Equal((0, ""), (store.GetInt("number"), store.GetString("number")));
        Assert.Equal(9, store.GetInt("text", 9));
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        using var folder = new TempFolder();
        RoundTrip(folder, s =>
        {
            s.SetInt("gone", 1);
            s.SetInt("kept", 2);
        });
        // The writing store must first load both keys from the earlier save, so "gone" disappears
        // from the reopened store only if the deletion itself reached the file.
        var store = RoundTrip(folder, s => s.DeleteKey("gone"));
        Assert.False(store.HasKey("gone"));
        Assert.Equal(2, store.GetInt("kept"));
        Assert.False(RoundTrip(folder, s => s.DeleteAll()).HasKey("kept"));
    }

    /// <summary>Writes through one store, saves, and opens a second store on the same folder; neither may log anything.</summary>
    private static FilePreferenceStore RoundTrip(TempFolder folder, Action<FilePreferenceStore> write)
    {
        var log = new RecordingLog();
        var first = new FilePreferenceStore(folder.Path, log);
        write(first);
        first.Save();
        var second = new FilePreferenceStore(folder.Path, log);
        // Both stores share one log, so this single check covers loading, writing and saving. It
        // runs before the caller's own reads, and anything those log is not checked.
        Assert.Empty(log.Entries);
        return second;
    }
}
