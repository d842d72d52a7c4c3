using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The idea level, in two stages while the pointer is up: at sum 1 the cyan and yellow stacks come in;
/// at sum 2 the three stacks' own fades stop and the main camera's fade takes over the whole picture.
/// </summary>
public sealed class IdeaLevel : Behaviour
{
    public float globalLevelProgress;
    public SceneObject? yellowStack;
    public SceneObject? redStack;
    public SceneObject? cyanStack;

    private LevelMainProgress? _sum;
    private FadeAndColliderSwitch? _cameraFade;

    protected override void OnStart()
    {
        _sum = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        _cameraFade = World.MainCameraObject?.GetComponent<FadeAndColliderSwitch>();
    }

    protected override void OnTick()
    {
        if (_sum is null || Pointer.Held) return;
        var p = _sum.levelProgress;
        globalLevelProgress = p;
        var cyan = Fade(cyanStack);
        if (p == 1f && cyan is { isActive: false })
        {
            cyan.isActive = true;
            if (Fade(yellowStack) is { } yellow) yellow.isActive = true;
        }
        if (p == 2f && _cameraFade is { Enabled: false })
        {
            Disable(cyan);
            Disable(Fade(yellowStack));
            Disable(Fade(redStack));
            _cameraFade.Enabled = true;
        }
    }

    private static FadeAndColliderSwitch? Fade(SceneObject? o) => o?.GetComponent<FadeAndColliderSwitch>();

    private static void Disable(FadeAndColliderSwitch? fade)
    {
        if (fade is not null) fade.Enabled = false;
    }
}
