using System.Numerics;
using Engine;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Shell;

/// <summary>Small worlds made in code for the settings, music, dialog and screen tests.</summary>
internal static class ShellWorld
{
    public static readonly AudioClipAsset Loop = new("sounds/loop.wav", "/nowhere/loop.wav", 20f);
    public static readonly AudioClipAsset Click = new("sounds/click.wav", "/nowhere/click.wav", 0.05f);

    /// <summary>A host whose world has a main camera and whatever <paramref name="build"/> adds, started by one frame.</summary>
    public static HeadlessHost Make(Action<GameWorld> build, Action<IPreferenceStore>? preferences = null)
    {
        var host = new HeadlessHost();
        preferences?.Invoke(host.Preferences);
        host.World.Build(() =>
        {
            var cam = host.World.CreateObject("Main Camera");
            cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var camera = cam.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 13.65f;
            build(host.World);
        });
        host.Step();
        return host;
    }

    /// <summary>A looping source playing <see cref="Loop"/> at full volume with a music controller on it.</summary>
    public static MusicBehaviour Music(GameWorld world, string name = "MusicController", bool isMusic = true)
    {
        var o = world.CreateObject(name);
        var source = o.AddComponent<AudioSource>();
        source.Clip = Loop;
        source.Loop = true;
        var music = o.AddComponent<MusicBehaviour>();
        music.isMusic = isMusic;
        return music;
    }

    /// <summary>A toggle object with an on and an off icon child, and a collider.</summary>
    public static T Toggle<T>(GameWorld world, string name) where T : Behaviour, new()
    {
        var o = world.CreateObject(name);
        // Side by side, so that a tap on one never lands on another.
        o.Transform.LocalPosition = new Vector3(3f * world.Roots.Count, 0f, 0f);
        o.AddComponent<CircleCollider2D>().Radius = 1f;
        var on = world.CreateObject("On", o);
        on.AddComponent<SpriteRenderer>();
        var off = world.CreateObject("Off", o);
        off.AddComponent<SpriteRenderer>();
        var toggle = o.AddComponent<T>();
        switch (toggle)
        {
            case SoundMenuButton s: (s.activeIcon, s.inactiveIcon) = (on, off); break;
            case MusicMenuButton m: (m.activeIcon, m.inactiveIcon) = (on, off); break;
            case HapticMenuButton h: (h.activeIcon, h.inactiveIcon) = (on, off); break;
        }
        return toggle;
    }

    /// <summary>A box with a fade over its own sprite (hidden at first) and a collider the fade switches.</summary>
    public static FadeAndColliderSwitch Box(GameWorld world, string name, SceneObject? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.AddComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0f);
        var collider = o.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(4f, 4f);
        var fade = o.AddComponent<FadeAndColliderSwitch>();
        fade.fadeObjects.Add(o);
        fade.objectColliders.Add(collider);
        fade.isActive = false;
        fade.speed = 0.3f;
        return fade;
    }

    public static float Volume(this MusicBehaviour music) => music.aSource!.Volume;
}
