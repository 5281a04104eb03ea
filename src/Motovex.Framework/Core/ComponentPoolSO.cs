using Motovex.Engine.Scenes;

namespace Motovex.Framework.Core;

/// <summary>
/// A pool of components whose idle members wait switched off under a root object named after the pool. A member
/// destroyed while idle (its scene unloaded) is skipped, and a destroyed root is made again.
/// </summary>
public abstract class ComponentPoolSO<T> : PoolSO<T> where T : Component
{
    protected Transform? _poolRoot;
    protected Transform? _parent;

    protected Transform PoolRoot
    {
        get
        {
            if (_poolRoot is null || _poolRoot.SceneObject.IsDestroyed)
            {
                _poolRoot = Motovex.Engine.Engine.Current.Scenes.ActiveScene.CreateRoot(Name).Transform;
                if (_parent is { SceneObject.IsDestroyed: false })
                    _poolRoot.SetParent(_parent, keepWorldPose: true);
            }
            return _poolRoot;
        }
    }

    /// <summary>Places the pool's root under <paramref name="t"/>, keeping its world pose.</summary>
    public void SetParent(Transform t)
    {
        _parent = t;
        PoolRoot.SetParent(t, keepWorldPose: true);
    }

    protected override T Create()
    {
        var member = base.Create();
        Park(member);
        return member;
    }

    public override T Request()
    {
        var member = base.Request();
        while (member.IsDestroyed)
            member = base.Request();
        member.SceneObject.SetActive(true);
        return member;
    }

    public override void Return(T member)
    {
        if (member.IsDestroyed)
            return;
        Park(member);
        base.Return(member);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_poolRoot is not null)
            SceneObject.Destroy(_poolRoot.SceneObject);
        _poolRoot = null;
    }

    private void Park(T member)
    {
        member.Transform.SetParent(PoolRoot, keepWorldPose: true);
        member.SceneObject.SetActive(false);
    }
}
