using System.Numerics;

namespace LaneDash.Feel;

/// <summary>
/// A fixed pool of small shapes thrown out in bursts: each flies, falls under its own gravity and shrinks away.
/// Built with the scene and reused, oldest first when all are busy, so a burst allocates nothing. Directions come
/// from a fixed spiral rather than the game's random numbers, which the track's layout must keep to itself.
/// </summary>
public sealed class Particles : Behaviour
{
    struct Particle
    {
        public Transform body;
        public ShapeRenderer look;
        public Vector3 velocity;
        public float age, life, size, gravity;
    }

    /// <summary>How a burst looks and moves.</summary>
    public readonly record struct Burst(Material look, Shape shape, int count, float speed, float size, float life, float gravity = 0f);

    const float GoldenAngle = 2.39996323f;
    /// <summary>Under reduced motion a burst's pieces are this much smaller and slower, so they stay close by.</summary>
    public const float CalmShare = 0.4f;

    Particle[] pool = [];
    int next, spiral;

    public static Particles Build(int count)
    {
        var root = new GameObject("Particles");
        var particles = root.AddComponent<Particles>();
        particles.pool = new Particle[count];
        for (int i = 0; i < count; i++)
        {
            var o = new GameObject("Particle", root);
            var look = o.AddComponent<ShapeRenderer>();
            look.shown = false;
            particles.pool[i] = new Particle { body = o.transform, look = look };
        }
        return particles;
    }

    public int alive
    {
        get
        {
            int n = 0;
            for (int i = 0; i < pool.Length; i++) if (pool[i].look.shown) n++;
            return n;
        }
    }

    /// <summary>Throws a burst outward from a point, every piece also moving with the given drift (what it was riding).</summary>
    public void Emit(in Burst burst, Vector3 at, Vector3 drift, float upward = 0.5f)
    {
        float share = LaneDash.Flow.PlayerSettings.reducedMotion ? CalmShare : 1f;
        for (int i = 0; i < burst.count; i++)
        {
            float turn = spiral++ * GoldenAngle;
            float rise = upward + (1f - upward) * ((spiral * 0.618034f) % 1f);
            float flat = MathF.Sqrt(MathF.Max(0f, 1f - rise * rise));
            var direction = new Vector3(MathF.Cos(turn) * flat, rise, MathF.Sin(turn) * flat);
            ref var p = ref pool[next];
            next = (next + 1) % pool.Length;
            p.velocity = drift + direction * (burst.speed * share);
            p.age = 0f;
            p.life = burst.life;
            p.size = burst.size * share;
            p.gravity = burst.gravity;
            p.look.material = burst.look;
            p.look.shape = burst.shape;
            p.look.shown = true;
            p.body.position = at;
            p.body.localScale = new Vector3(p.size);
        }
    }

    protected override void FrameStep()
    {
        float dt = Clock.deltaTime;
        if (dt <= 0f) return;
        for (int i = 0; i < pool.Length; i++)
        {
            ref var p = ref pool[i];
            if (!p.look.shown) continue;
            p.age += dt;
            if (p.age >= p.life)
            {
                p.look.shown = false;
                continue;
            }
            p.velocity.Y -= p.gravity * dt;
            p.body.position += p.velocity * dt;
            p.body.localScale = new Vector3(p.size * (1f - p.age / p.life));
        }
    }
}
