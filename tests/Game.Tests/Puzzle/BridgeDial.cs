using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>One dial of a <see cref="BridgeScene"/> with its parts.</summary>
internal sealed record BridgeDial(SceneObject Object, Vector2 Pivot, CircularObjectController Controller, CircularAnimation Anim, BridgeBehaviour Bridge);
