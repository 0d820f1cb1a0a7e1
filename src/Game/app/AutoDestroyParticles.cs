using Engine;

namespace Game.Minigames;

/// <summary>Removes a one-shot particle effect once it has played out.</summary>
public sealed class AutoDestroyParticles : Behaviour
{
    private ParticleSystem? thisParticleSystem;

    protected override void BeforeFirstFrame()
    {
        thisParticleSystem = GetComponent<ParticleSystem>();
        if (thisParticleSystem is { Loop: false }) SceneObject.Destroy(Object, thisParticleSystem.Duration);
    }
}
