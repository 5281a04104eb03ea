using Motovex.Engine.Scenes;

namespace Motovex.Race.Road;

/// <summary>Feeds the camera's place to the level's occluders every frame.</summary>
public sealed class OccluderManager : Component
{
    /// <summary>The tag of the camera the occluders follow when none is given.</summary>
    public const string MainCameraTag = "MainCamera";

    public Occluder[] occuluders = [];

    public Transform? cameraTransform;

    protected override void Start()
    {
        if (cameraTransform is not null)
            return;
        foreach (var sceneObject in Engine.Scenes.AllObjects())
        {
            if (sceneObject.Tag == MainCameraTag)
            {
                cameraTransform = sceneObject.Transform;
                return;
            }
        }
    }

    protected override void Update()
    {
        if (cameraTransform is null)
            return;
        var cameraPosition = cameraTransform.LocalPosition;
        foreach (var occluder in occuluders)
            occluder?.CheckActive(cameraPosition);
    }
}
