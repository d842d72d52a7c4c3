/*
 * Checks two components that feed a blurred text panel: localizationLayer, which turns a press
 * into target values for the fade and blur, and BlurSyncCoordinates, which copies the screen size
 * and the panel's placement into its material. Both tests build a small scene in code and step one
 * frame before reading results, because the components do their setup in that frame.
 */
using System.Numerics;
using Engine;
using Game.Text;

namespace Game.Tests.Text;

public class BlurPanelTests
{
    [Fact]
    public void A_text_layer_takes_its_targets_from_a_hold_of_a_tenth_of_a_second_and_drops_them_on_release()
    {
        var host = new HeadlessHost();
        localizationLayer layer = null!;
        host.World.Build(() =>
        {
            host.World.CreateObject("Main Camera").AddComponent<Camera>().IsMain = true;
            var o = host.World.CreateObject("Panel");
            o.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
            layer = o.AddComponent<localizationLayer>();
            layer.blurMesh = o.AddComponent<MeshRenderer>();
            // The first string holds a backslash followed by an n, not a line break; the first
            // frame turns the pair into a real one.
            layer.localization = ["one\\ntwo", "plain"];
        });
        host.Step();
        Assert.Equal(["one\ntwo", "plain"], layer.localization);
        Assert.Equal(0f, layer.blurMesh!.Material.GetFloat("_BlurSize"));
        // Shows that the 0 read above was really written to the material.
        Assert.True(layer.blurMesh.Material.HasFloat("_BlurSize"));

        host.Pointer.PressAt(Vector2.Zero);
        // The press is still shorter than a tenth of a second here, and the two steps that follow
        // carry it past that.
        host.Step();
        Assert.False(layer.isActive);
        host.Step(2);

        Assert.True(layer.isActive);
        Assert.Equal((1f, 8f, -0.25f), (layer.newAlpha, layer.newBlurSize, layer.newLightness));

        host.Pointer.Release();
        // No frame is stepped after the release, so the targets must be dropped by the release
        // itself.
        Assert.False(layer.isActive);
        Assert.Equal((0f, 0f, 0f), (layer.newAlpha, layer.newBlurSize, layer.newLightness));
    }

    [Fact]
    public void Blur_coordinates_give_the_material_the_screen_and_the_panels_place_and_scale()
    {
        var host = new HeadlessHost();
        host.World.Screen.Width = 1080;
        host.World.Screen.Height = 1920;
        Material material = null!;
        host.World.Build(() =>
        {
            var parent = host.World.CreateObject("Holder");
            // The parent's scale enters every expected panel value: it doubles the local position
            // (1, 0.5) to (2, 1) and the local scale (3, 1.5) to (6, 3).
            parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var o = host.World.CreateObject("Panel", parent);
            o.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
            o.Transform.LocalScale = new Vector3(3f, 1.5f, 1f);
            material = o.AddComponent<MeshRenderer>().Material;
            o.AddComponent<BlurSyncCoordinates>();
        });
        host.Step();

        Assert.Equal(1f, material.GetFloat("_WorldSpace"));
        Assert.Equal((1920f, 1080f), (material.GetFloat("_ScreenHeight"), material.GetFloat("_ScreenWidth")));
        // World position (2, 1), carried through the panel's transform once more: (2 + 2·3·2, 1 + 2·1.5·1).
        Assert.Equal((14f, 4f), (material.GetFloat("_PanelX"), material.GetFloat("_PanelY")));
        // Width is the world scale in x, 3·2 = 6, and height the one in y, 1.5·2 = 3.
        Assert.Equal((3f, 6f), (material.GetFloat("_PanelHeight"), material.GetFloat("_PanelWidth")));
    }
}
