/*
 * Runs small visual behaviours in a headless world and checks what they leave on objects after a
 * step. Each test builds its objects inside `World.Build`, then steps the host, because the
 * asserts read results that the components produce while the world runs. Input comes from fields
 * the test writes or from the simulated pointer, and results are read from transforms, material
 * colours and the host's recorded pointer image.
 */
using System.Numerics;
using Engine;
using Game.Tests.Puzzle;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class SmallVisualsTests
{
    [Fact]
    public void The_frame_by_frame_picture_shows_its_clip_at_the_progress_another_behaviour_writes()
    {
        var host = FadeScene.WithCamera();
        FBFAnimationScript script = null!;
        host.World.Build(() =>
        {
            var part = LevelFixture.ScrubbedItem(host.World, "Flip");
            // Destroys the component that `ScrubbedItem` returned but goes on using its scene
            // object, so the script under test is added to an object already set up with the clip.
            host.World.Destroy(part);
            script = part.SceneObject.AddComponent<FBFAnimationScript>();
            script.animationProgress = 0.25f;
        });
        host.Step();
        // With the animator's speed at zero the clip does not advance by itself, so the position
        // follows the written progress: X is -5 at 0.25 and 5 at 0.75.
        Assert.Equal(0f, script.animator!.Speed);
        Assert.Equal(-5f, script.SceneObject.Transform.LocalPosition.X, 3);
        script.animationProgress = 0.75f;
        host.Step();
        Assert.Equal(5f, script.SceneObject.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Interface_pictures_fade_in_over_three_tenths_of_a_second_while_the_dial_is_between_anchors()
    {
        SceneObject arrow = null!;
        var scene = new DialScene(s =>
        {
            arrow = s.Host.World.Sprite("Arrow", 1f);
            var r = arrow.GetComponent<SpriteRenderer>()!;
            // Starts the arrow fully transparent, so reaching alpha 1 below can come only from the
            // fade.
            r.Material.Color = r.Material.Color.WithAlpha(0f);
            s.Dial.AddComponent<RotationUI>().uiElements = [arrow];
        });
        scene.Turn(3f, 2);
        var frames = scene.Host.StepUntil(() => arrow.MaterialAlpha() == 1f, 20, "the arrow to show");
        Assert.InRange(frames, 5, 9);
        scene.Host.Pointer.Release();
        scene.Settle();
        // The exact comparison requires the fade to finish at 0 within 12 steps; merely coming
        // close would time out.
        scene.Host.StepUntil(() => arrow.MaterialAlpha() == 0f, 12, "the arrow to hide");
    }

    [Fact]
    public void The_pointer_image_shows_only_over_its_object_and_the_system_pointer_comes_back()
    {
        var host = FadeScene.WithCamera();
        var image = new SpriteAsset("art/Hand.svg", "/art/Hand.svg", 48f, 48f);
        SceneObject target = null!;
        host.World.Build(() =>
        {
            target = host.World.CreateObject("Knob");
            target.AddComponent<CircleCollider2D>().Radius = 1f;
            var cursor = target.AddComponent<ChangeCursor>();
            (cursor.cursorTexture, cursor.hotSpot) = (image, new Vector2(12f, 4f));
        });
        host.Step();
        Assert.Null(host.PointerImage.Current);
        // The origin lies inside the collider's radius of 1, while (5, 5), about 7.07 away, lies
        // outside it.
        host.Pointer.MoveTo(Vector2.Zero);
        host.Step();
        Assert.Same(image, host.PointerImage.Current);
        Assert.Equal(new Vector2(12f, 4f), host.PointerImage.HotSpot);
        host.Pointer.MoveTo(new Vector2(5f, 5f));
        host.Step();
        Assert.Null(host.PointerImage.Current);
        host.Pointer.MoveTo(Vector2.Zero);
        host.Step();
        // The pointer is still over the object here, so removing the object has to bring the
        // system pointer back without any pointer movement.
        host.World.Destroy(target);
        host.Step();
        Assert.Null(host.PointerImage.Current);
        // The log holds changes, not frames: the first step, with nothing under the pointer, adds
        // no "restore", and the last entry comes from destroying the object.
        Assert.Equal(["show art/Hand.svg", "restore", "show art/Hand.svg", "restore"], host.PointerImage.Changes);
    }

    [Fact]
    public void A_colour_is_set_on_the_material_once_at_start()
    {
        var host = FadeScene.WithCamera();
        SceneObject o = null!;
        host.World.Build(() =>
        {
            o = host.World.Sprite("Tinted", 1f);
            o.AddComponent<changeColor>().color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        });
        // One step is enough for the component to act, and the alpha of 0.8 must arrive along with
        // the other three channels.
        host.Step();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), o.GetComponent<SpriteRenderer>()!.Material.Color);
    }
}
