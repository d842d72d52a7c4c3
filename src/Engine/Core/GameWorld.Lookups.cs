using System.Numerics;

namespace Engine;

public sealed partial class GameWorld
{
    /// <summary>
    /// The active object with the given name (searched root by root, depth first), or, when the text
    /// holds slashes, the active object at that path from a root. Survivors of earlier scenes included.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            var rest = nameOrPath[(slash + 1)..];
            foreach (var root in _roots)
            {
                if (root.Name != rootName || root.IsDestroyed || !root.ActiveInHierarchy) continue;
                var found = root.FindChild(rest);
                if (found is { ActiveInHierarchy: true }) return found;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindByName(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject o, string name)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Children)
        {
            var found = FindByName(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of the kind on an active object, in creation order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) return t;
        return null;
    }

    /// <summary>Every component of the kind on active objects (or on all objects), in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    /// <summary>The enabled main camera on an active object, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>The main camera's object, where levels keep their progress, completion and scene fade.</summary>
    public SceneObject? MainCameraObject => MainCamera?.SceneObject;

    /// <summary>Enabled cameras on active objects: the main camera first, then by depth, then by creation.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            _orderedCameras.Clear();
            foreach (var c in _cameras)
                if (c.IsActiveAndEnabled) _orderedCameras.Add(c);
            _orderedCameras.Sort(CompareCameras);
            return _orderedCameras;
        }
    }

    private static int CompareCameras(Camera a, Camera b)
    {
        if (a.IsMain != b.IsMain) return a.IsMain ? -1 : 1;
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.SceneObject.Serial.CompareTo(b.SceneObject.Serial);
    }

    /// <summary>Every live renderer, in creation order (the host filters and sorts).</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The front-most enabled collider on an active object under the world point, or null.</summary>
    public Collider2D? HitTest(Vector2 worldPoint)
    {
        Collider2D? best = null;
        var bestZ = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(worldPoint)) continue;
            var z = c.Transform.WorldZ;
            if (best is null || z < bestZ || (z == bestZ && c.Serial > best.Serial))
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    /// <summary>Every enabled collider on an active object under the world point, front-most first.</summary>
    public List<Collider2D> HitTestAll(Vector2 worldPoint)
    {
        var hits = _colliders.Where(c => c.IsActiveAndEnabled && c.OverlapPoint(worldPoint)).ToList();
        hits.Sort((a, b) =>
        {
            var byZ = a.Transform.WorldZ.CompareTo(b.Transform.WorldZ);
            return byZ != 0 ? byZ : b.Serial.CompareTo(a.Serial);
        });
        return hits;
    }
}
