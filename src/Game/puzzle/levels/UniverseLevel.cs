using Engine;
using Game.Story;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The universe level: first an atom, then its particles. At sum 3 (pointer up) the atom part ends: the
/// root animation plays on from "atomEnded", the atom's controls fade and the two particle circles go;
/// from then on pressing the particles word (or its collider going) starts the particles. At 4 the yellow
/// and cyan particles start; from 5 the root animation holds still; at 6 the particles' own fades stop.
/// </summary>
public sealed class UniverseLevel : Behaviour
{
    public const string ParticlesStart = "particlesStart";
    public const string AtomEnded = "atomEnded";
    public const string YellowCyanStart = "yellowCyanStart";

    public SceneObject? particlesWord;
    public float globalLevelProgress;
    public SceneObject? rootObject;
    // Scenes may set the text and the parts other than the atom; nothing here reads them.
    public SceneObject? levelText;
    public SceneObject? atom;
    public SceneObject? atomCyan;
    public SceneObject? atomRed;
    public SceneObject? atomYellow;
    public SceneObject? particles;
    public SceneObject? particlesCyan;
    public SceneObject? particlesRed;
    public SceneObject? particlesYellow;
    public bool atomLevelPart = true;
    public bool particlesLevelPart;
    public bool fadeScriptsDisables;
    public AlphaControl? pYellowCircleAC;
    public AlphaControl? pCyanCircleAC;

    private LevelMainProgress? _sum;
    private Animator? _root;
    private ParticlesWordMouseDetection? _word;
    private BoxCollider2D? _wordCollider;

    protected override void OnStart()
    {
        _sum = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        _root = rootObject?.GetComponent<Animator>();
        _word = particlesWord?.GetComponent<ParticlesWordMouseDetection>();
        _wordCollider = particlesWord?.GetComponent<BoxCollider2D>();
        if (_root is not null) _root.Enabled = false;
    }

    protected override void OnTick()
    {
        if (_sum is null) return;
        var p = _sum.levelProgress;
        globalLevelProgress = p;
        if (!atomLevelPart && (_word is { mouseDown: true } || _wordCollider is { Enabled: false })) _root?.SetBool(ParticlesStart, true);
        if (Pointer.Held) return;
        if (p == 3f && atomLevelPart)
        {
            EndAtom();
            return;
        }
        if (p == 4f && _root is not null)
        {
            _root.Enabled = true;
            _root.SetBool(YellowCyanStart, true);
        }
        if (p >= 5f && _root is not null) _root.Enabled = false;
        if (p != 6f) return;
        StopFade("RootObject/Particles/PCyan");
        StopFade("RootObject/Particles/PRed");
        StopFade("RootObject/Particles/PYellow");
    }

    private void StopFade(string path)
    {
        if (World.Find(path)?.GetComponent<FadeAndColliderSwitch>() is { } fade) fade.Enabled = false;
    }

    private void EndAtom()
    {
        atomLevelPart = false;
        if (_root is not null)
        {
            _root.Enabled = true;
            _root.SetBool(AtomEnded, true);
        }
        if (atom?.GetComponent<FadeAndColliderSwitch>() is { } atomFade) atomFade.isActive = false;
        if (pYellowCircleAC is not null) pYellowCircleAC.renderAlpha = 0f;
        if (pCyanCircleAC is not null) pCyanCircleAC.renderAlpha = 0f;
    }
}
