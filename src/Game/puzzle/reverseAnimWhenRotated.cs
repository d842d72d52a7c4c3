using Engine;

namespace Game.Puzzle;

/// <summary>
/// Switches the scrubbed part on this object to another clip while its container is turned upside down (its z
/// angle exactly 180 degrees, as stored), so the part can play the other way round in that pose.
/// </summary>
public sealed class reverseAnimWhenRotated : Behaviour
{
    public SceneObject? container;
    public string normalClipName = "";
    public string reverseClipName = "";

    private swipeObjectAnimation? _part;

    protected override void OnStart() => _part = GetComponent<swipeObjectAnimation>();

    protected override void OnTick()
    {
        if (container is null) return;
        var z = container.Transform.WorldRotationZ % 360f;
        if (z < 0f) z += 360f;
        // Brought into 0..360 by whole turns only, so an animated −180 or 540 still reads exactly 180.
        var name = z == 180f ? reverseClipName : normalClipName;
        if (name != "" && _part is not null) _part.clipName = name;
    }
}
