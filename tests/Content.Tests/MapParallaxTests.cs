using System.Numerics;
using Content.Tests.Levels;
using Engine;

namespace Content.Tests;

/// <summary>The park map's far sky and its mist slide against the tilt, the mist further than the sky, and come back when it is level.</summary>
public class MapParallaxTests
{
    [Fact]
    public void Tilting_slides_the_mist_further_than_the_sky_and_levelling_brings_both_back()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("ParkMap");
        host.Step(30);
        var sky = host.World.Find("Backdrop/Sky")!.Transform;
        var mist = host.World.Find("MistLow")!.Transform;
        var skyRest = sky.LocalPosition;
        var mistRest = mist.LocalPosition;

        host.Tilt.Turn(8f, 15f);
        host.Step(30);
        var skyShift = (sky.LocalPosition - skyRest).Length();
        var mistShift = (mist.LocalPosition - mistRest).Length();
        Assert.True(skyShift > 0.02f, $"the sky moved {skyShift}");
        Assert.True(mistShift > 2f * skyShift, $"the mist moved {mistShift}, the sky {skyShift}");

        host.Tilt.Turn(0f, 0f);
        host.Step(30);
        Assert.True(Vector3.Distance(skyRest, sky.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(mistRest, mist.LocalPosition) < 1e-3f);
    }
}
