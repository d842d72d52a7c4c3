namespace PrefsSaveLoop;

/// <summary>
/// What save number n writes: three keys that must always agree, so a reader can tell a file that holds
/// one complete save from a mix of two. The long text (a megabyte) makes each write long enough to be cut.
/// </summary>
public static class SaveLoopContent
{
    public const string CounterKey = "counter";
    public const string HalfKey = "half";
    public const string PayloadKey = "payload\tСтрока";

    public static void Write(Engine.IPreferenceStore store, int n)
    {
        store.SetInt(CounterKey, n);
        store.SetFloat(HalfKey, n * 0.5f);
        store.SetString(PayloadKey, Payload(n));
    }

    public static string Payload(int n) => new string((char)('a' + n % 26), 1_000_000) + "\n" + n;
}
