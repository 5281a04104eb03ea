using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Race.Props;

/// <summary>
/// The level's one animated set piece: the first car through its trigger sets it off, as a particle burst that hides
/// an object or, without a particle, an animator state. Its animation reveals a hidden stretch of road through
/// <see cref="ActiveRoad"/>. It goes with its level.
/// </summary>
public sealed class TriggerLinkToAnim : SingletonBehaviour<TriggerLinkToAnim>, ITriggerHandler
{
    public const string CarTag = "Car";

    public ParticleSystem? particle;

    public SceneObject? objHide;

    public Animator? anim;

    /// <summary>Authored and not read.</summary>
    public bool loop;

    public string nameAnim = "";

    public SceneObject? Road_Active;

    public bool isPlayed;

    public TriggerLinkToAnim() => dontDestroyOnLoad = false;

    protected override void Start() => Road_Active?.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        if (isPlayed || !other.CompareTag(CarTag))
            return;
        isPlayed = true;
        if (particle is not null)
        {
            particle.Play();
            objHide?.SetActive(false);
        }
        else if (!string.IsNullOrEmpty(nameAnim))
        {
            anim?.Play(nameAnim);
        }
    }

    /// <summary>Shows the hidden stretch of road; the set piece's animation calls it.</summary>
    public void ActiveRoad() => Road_Active?.SetActive(true);
}
