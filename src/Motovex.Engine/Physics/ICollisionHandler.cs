namespace Motovex.Engine.Physics;

/// <summary>
/// Told about solid contacts of the colliders on its object, and of all colliders of the body on its object. Each
/// pair of colliders begins once, stays once per physics step, and exits once.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}
