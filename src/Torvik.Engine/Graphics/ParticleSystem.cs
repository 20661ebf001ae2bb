namespace Torvik.Engine;

/// <summary>
/// Emits, moves and draws small sprites that live for a while. Particles move in the world, from a cone about the
/// object's up axis within a disc about its position, and fall with gravity. Chance comes from <see cref="EngineRandom"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    private readonly Mesh mesh = new();
    private Particle[] particles = [];
    private float playTime, emitDebt;
    private int nextBurst;

    /// <summary>Seconds of one emission cycle.</summary>
    [Content] public float duration = 5;
    [Content] public bool looping = true;
    [Content] public bool playOnAwake = true;
    [Content] public float startLifetime = 5;
    [Content] public float startSpeed = 5;
    [Content] public float startSize = 1;
    [Content] public Color startColor = Color.white;

    /// <summary>Shares of the world's gravity that pull the particles down.</summary>
    [Content] public float gravityModifier;

    /// <summary>Particles each second while emitting.</summary>
    [Content] public float rateOverTime = 10;

    /// <summary>Sets of particles at once, at given seconds of each cycle.</summary>
    [Content] public List<Burst> bursts = [];

    [Content] public int maxParticles = 1000;

    /// <summary>Degrees from the up axis within which particles set off; 0 sends them straight up.</summary>
    [Content] public float shapeAngle = 25;

    /// <summary>The radius of the disc about the object within which particles appear.</summary>
    [Content] public float shapeRadius;

    /// <summary>The picture of each particle; a plain square without one.</summary>
    [Content] public Sprite? sprite;

    /// <summary>Multiplies the start colour from a particle's birth to its death.</summary>
    [Content] public Color colorOverLifetimeStart = Color.white;

    [Content] public Color colorOverLifetimeEnd = Color.white;

    public bool isPlaying { get; private set; }

    public bool isEmitting { get; private set; }

    public int particleCount { get; private set; }

    public void Play()
    {
        if (!isEmitting)
            (playTime, emitDebt, nextBurst) = (0, 0, 0);
        isPlaying = isEmitting = true;
    }

    /// <summary>Ends the emission; the particles out there live on.</summary>
    public void Stop() => isPlaying = isEmitting = false;

    public void Clear() => particleCount = 0;

    /// <summary>Sends out particles at once, playing or not, as far as there is room.</summary>
    public void Emit(int count)
    {
        EnsureRoom();
        for (int i = 0; i < count && particleCount < particles.Length; i++)
            particles[particleCount++] = Spawn();
    }

    /// <summary>Copies where the living particles are, as many as fit, and returns how many it copied.</summary>
    public int GetParticlePositions(Vector3[] positions)
    {
        int count = Math.Min(particleCount, positions.Length);
        for (int i = 0; i < count; i++)
            positions[i] = particles[i].position;
        return count;
    }

    /// <summary>Whether it still emits or has particles; with the children, whether any system below it does.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (isEmitting || particleCount > 0)
            return true;
        return withChildren && AnyAliveBelow(transform);
    }

    // Asked every fixed step by objects that wait for their effect to end, so it walks the tree without a list.
    private static bool AnyAliveBelow(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            SceneObject child = parent.GetChild(i).gameObject;
            if (child.GetComponent<ParticleSystem>() is { } system && system.IsAlive(false))
                return true;
            if (AnyAliveBelow(child.transform))
                return true;
        }
        return false;
    }

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas)
    {
        if (particleCount == 0)
            return;

        Rect texels = sprite.Exists() ? sprite.rect : new Rect(0, 0, 1, 1);
        mesh.Clear();
        for (int i = 0; i < particleCount; i++)
        {
            ref readonly Particle p = ref particles[i];
            float age = p.lifetime > 0 ? p.age / p.lifetime : 1;
            Color tint = p.color * Color.Lerp(colorOverLifetimeStart, colorOverLifetimeEnd, age);
            mesh.AddQuad(new Rect(p.position.x - p.size / 2, p.position.y - p.size / 2, p.size, p.size), texels, tint);
        }
        batcher.Add(mesh, sprite.Exists() ? sprite.texture : null, worldToCanvas, sharedMaterial.color, sharedMaterial.blend);
    }

    protected override void Awake()
    {
        base.Awake();
        if (playOnAwake)
            Play();
    }

    protected override void Update()
    {
        float deltaTime = Time.deltaTime;
        Simulate(deltaTime);
        if (isEmitting)
            EmitOverTime(deltaTime);
    }

    private void Simulate(float deltaTime)
    {
        Vector3 fall = new Vector3(0, -Gravity * gravityModifier, 0) * deltaTime;
        for (int i = 0; i < particleCount;)
        {
            ref Particle p = ref particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                // The last one takes the place of the one that died, so the living stay packed at the front.
                particles[i] = particles[--particleCount];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * deltaTime;
            i++;
        }
    }

    private void EmitOverTime(float deltaTime)
    {
        float cycle = MathF.Max(duration, 0.0001f);
        playTime += deltaTime;
        emitDebt += rateOverTime * deltaTime;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);

        while (true)
        {
            for (; nextBurst < bursts.Count && bursts[nextBurst].time <= MathF.Min(playTime, cycle); nextBurst++)
                Emit(bursts[nextBurst].count);
            if (playTime < cycle)
                break;
            if (!looping)
            {
                isEmitting = false;
                break;
            }
            (playTime, nextBurst) = (playTime - cycle, 0);
        }
    }

    private void EnsureRoom()
    {
        int room = Math.Max(maxParticles, 0);
        if (particles.Length != room)
        {
            Array.Resize(ref particles, room);
            particleCount = Math.Min(particleCount, room);
        }
    }

    private Particle Spawn()
    {
        float turn = EngineRandom.Range(-shapeAngle, shapeAngle);
        float around = EngineRandom.Range(0, 360) * Mathf.Deg2Rad, reach = shapeRadius * MathF.Sqrt(EngineRandom.value);
        Vector3 direction = transform.rotation * (Quaternion.AngleAxis(turn, Vector3.forward) * Vector3.up);
        Vector3 offset = transform.rotation * new Vector3(MathF.Cos(around) * reach, MathF.Sin(around) * reach, 0);
        return new Particle
        {
            position = transform.position + offset,
            velocity = direction * startSpeed,
            lifetime = startLifetime,
            size = startSize,
            color = startColor,
        };
    }

    /// <summary>A number of particles sent out at once, at a second of each cycle.</summary>
    [Content]
    public sealed class Burst
    {
        public float time;
        public int count;
    }

    private struct Particle
    {
        public Vector3 position, velocity;
        public float age, lifetime, size;
        public Color color;
    }
}
