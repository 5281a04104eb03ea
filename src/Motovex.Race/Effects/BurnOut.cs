using Motovex.Engine.Scenes;

namespace Motovex.Race.Effects;

/// <summary>Removes a one-off effect once it has played out.</summary>
public sealed class BurnOut : Component
{
    /// <summary>Seconds the effect lasts.</summary>
    public float seconds = 3f;

    private float age;

    protected override void Update()
    {
        age += Engine.Time.FrameDeltaTime;
        if (age >= seconds)
            SceneObject.Destroy(SceneObject);
    }
}
