using System.Numerics;
using Engine;

namespace Game.Text;

/// <summary>
/// A horizontal slider of our own: a press or drag on its collider sets <see cref="value"/> from where
/// the pointer stands along the track (<see cref="trackLength"/> world units centred on the slider),
/// between <see cref="minValue"/> and <see cref="maxValue"/>, in whole numbers when
/// <see cref="wholeNumbers"/>; its <see cref="handle"/> follows the value.
/// </summary>
public sealed class ValueSlider : Behaviour
{
    public float value;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public float trackLength = 6f;
    public SceneObject? handle;

    protected override void OnStart() => PlaceHandle();

    protected override void OnPointerPress() => FollowPointer();

    protected override void OnPointerDrag() => FollowPointer();

    /// <summary>Sets the value, clamped into the range (and rounded when whole numbers), and moves the handle.</summary>
    public void SetValue(float newValue)
    {
        newValue = Math.Clamp(newValue, minValue, maxValue);
        value = wholeNumbers ? MathF.Round(newValue, MidpointRounding.ToEven) : newValue;
        PlaceHandle();
    }

    private void FollowPointer()
    {
        if (trackLength <= 0f) return;
        var along = (Pointer.WorldPosition.X - Transform.Position.X) / trackLength + 0.5f;
        SetValue(minValue + along * (maxValue - minValue));
    }

    private void PlaceHandle()
    {
        if (handle is null) return;
        var span = maxValue - minValue;
        var along = span == 0f ? 0f : (value - minValue) / span;
        var local = handle.Transform.LocalPosition;
        handle.Transform.LocalPosition = new Vector3((along - 0.5f) * trackLength, local.Y, local.Z);
    }
}
