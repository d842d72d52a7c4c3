namespace Game.Text;

/// <summary>
/// Raised inside a read when the resource does not hold the entry in the expected shape; the public
/// read catches it, logs it with the resource and the key, and gives the caller no result.
/// </summary>
internal sealed class TextResourceFault(string reason) : Exception(reason);
