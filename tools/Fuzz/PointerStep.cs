using System.Numerics;

namespace Fuzz;

/// <summary>
/// The pointer and keys in one frame of a gesture. <see cref="Click"/> is a press and release within
/// that one frame, which no steady sampling of a held button can produce but a fast tap on a slow frame does.
/// </summary>
public readonly record struct PointerStep(Vector2 Position, bool Held, bool Click = false, bool Escape = false);
