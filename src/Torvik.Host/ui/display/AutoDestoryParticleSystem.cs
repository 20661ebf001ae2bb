namespace Torvik;

/// <summary>Destroys its object once the object's particle system, its children included, has nothing left to show.</summary>
public class AutoDestoryParticleSystem : Component
{
    public ParticleSystem? ps;

    protected override void Start() => ps = GetComponent<ParticleSystem>();

    protected override void FixedUpdate()
    {
        if (ps.Exists() && !ps.IsAlive(true))
            Destroy(gameObject);
    }
}
