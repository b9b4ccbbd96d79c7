using System.Numerics;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Platform.Animation;

/// <summary>
/// A burst of coloured dots (or copies of a picture) flying out from the node's centre, falling, shrinking and
/// fading. The particles live in a pool sized by <see cref="Count"/>, so playing and drawing allocate nothing.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Angle;
        public Color Color;
    }

    private Particle[]? pool;

    public int Count = 24;
    public float MinSpeed = 250f, MaxSpeed = 650f;
    public float MinLife = 0.6f, MaxLife = 1.1f;
    public float MinSize = 10f, MaxSize = 22f;

    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float Gravity = 900f;

    /// <summary>Centre of the emission cone in degrees (0 is to the right, -90 is up) and its full width.</summary>
    public float DirectionDegrees = -90f;
    public float SpreadDegrees = 360f;

    public Color[] Colors = { new(255, 196, 61), new(255, 120, 90), new(120, 200, 255), new(140, 220, 120) };

    /// <summary>When set, each particle draws this picture instead of a dot.</summary>
    public Picture? Picture;

    public bool IsPlaying { get; private set; }

    protected override void Awake() => pool = null;

    /// <summary>Starts a burst unless one is still playing.</summary>
    public void Play()
    {
        if (!IsPlaying) Restart();
    }

    /// <summary>Starts a new burst at once, dropping the particles of the previous one.</summary>
    public void Restart()
    {
        if (pool == null || pool.Length != Count) pool = new Particle[Math.Max(0, Count)];
        var random = Random.Shared;
        for (int i = 0; i < pool.Length; i++)
        {
            float angle = (DirectionDegrees + (random.NextSingle() - 0.5f) * SpreadDegrees) * (MathF.PI / 180f);
            float speed = Lerp(MinSpeed, MaxSpeed, random.NextSingle());
            pool[i] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = Lerp(MinLife, MaxLife, random.NextSingle()),
                Size = Lerp(MinSize, MaxSize, random.NextSingle()),
                Spin = (random.NextSingle() - 0.5f) * 720f,
                Color = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : Color.White,
            };
        }
        IsPlaying = pool.Length > 0;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || pool == null) return;
        float dt = Time.DeltaTime;
        bool any = false;
        for (int i = 0; i < pool.Length; i++)
        {
            ref var p = ref pool[i];
            if (p.Age >= p.Life) continue;
            p.Age += dt;
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            any |= p.Age < p.Life;
        }
        IsPlaying = any;
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        if (!IsPlaying || pool == null) return;
        var centre = rect.Center;
        float scale = Node.WorldScale;
        for (int i = 0; i < pool.Length; i++)
        {
            ref readonly var p = ref pool[i];
            if (p.Age >= p.Life) continue;
            float t = p.Age / p.Life;
            float size = p.Size * (1f - 0.6f * t) * scale;
            var color = p.Color.WithAlpha(alpha * (1f - t * t));
            var at = centre + p.Position * scale;
            if (Picture == null) context.FillCircle(at, size * 0.5f, color);
            else PictureDrawing.Draw(context, Picture, new RectF(at.X - size * 0.5f, at.Y - size * 0.5f, size, size), color, p.Angle);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
