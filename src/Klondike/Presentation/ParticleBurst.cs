using System.Numerics;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Presentation.Art;

namespace Klondike.Presentation;

/// <summary>
/// A short burst of glowing particles thrown out of a rectangle: the emitter shape is one unit square, so the
/// object's scale is the area covered. The particles rise, spread, fall back and fade within a second or so.
/// </summary>
public sealed class ParticleBurst : Component
{
    public const string OBJECT_NAME = "Foundation Particles";

    /// <summary>The emitter's own size; the object is scaled by the card size over this.</summary>
    public static readonly Vector2 EmitterShapeScale = Vector2.One;

    private const int PARTICLE_COUNT = 26;
    private const float LIFETIME = 1.1f;
    private const float PARTICLE_SIZE = 0.3f;
    private const float SPEED = 1.6f;
    private const float GRAVITY = 2.2f;

    private readonly List<(GameObject Holder, SpriteRenderer Sprite, Vector2 Velocity, float Spin)> particles = new();
    private ITexture? texture;
    private float age;

    /// <summary>The particle image by resource name; the foundation picks one per suit.</summary>
    public string textureName = ArtCatalogue.PARTICLES + ParticlePainter.SPARK;

    public int SortingOrder { get; set; }

    public static GameObject Build()
    {
        var holder = new GameObject(OBJECT_NAME);
        holder.AddComponent<ParticleBurst>();
        return holder;
    }

    public override void Start()
    {
        var area = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y) * EmitterShapeScale;
        int size = Math.Max(2, (int)(Math.Min(area.X, area.Y) * PARTICLE_SIZE));
        texture = ArtCatalogue.Shared.Upload(textureName, size, size);
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (int i = 0; i < PARTICLE_COUNT; i++)
        {
            Emit(centre, area);
        }
    }

    public override void Update()
    {
        age += Time.DeltaTime;
        float fade = Math.Clamp(1f - (age / LIFETIME), 0f, 1f);
        for (int i = 0; i < particles.Count; i++)
        {
            var (holder, sprite, velocity, spin) = particles[i];
            velocity.Y -= GRAVITY * Transform.LocalScale.Y * Time.DeltaTime;
            particles[i] = (holder, sprite, velocity, spin);
            holder.Transform.Position += new Vector3(velocity * Time.DeltaTime, 0f);
            holder.Transform.RotationDegrees += spin * Time.DeltaTime;
            sprite.Color = new Vector4(fade, fade, fade, fade);
            holder.SetActive(fade > 0f);
        }
    }

    public override void OnDestroy()
    {
        // The particles are children and go with this object.
        particles.Clear();
        texture?.Dispose();
        texture = null;
    }

    private void Emit(Vector2 centre, Vector2 area)
    {
        var start = centre + new Vector2((Random.Shared.NextSingle() - 0.5f) * area.X, (Random.Shared.NextSingle() - 0.5f) * area.Y);
        float angle = MathF.PI * (0.15f + (0.7f * Random.Shared.NextSingle()));
        float speed = SPEED * area.Y * (0.4f + (0.6f * Random.Shared.NextSingle()));
        var holder = new GameObject("Particle", GameObject);
        holder.Transform.Position = new Vector3(start, 0f);
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        sprite.Pivot = new Vector2(0.5f, 0.5f);
        sprite.SortingOrder = SortingOrder;
        particles.Add((holder, sprite, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, (Random.Shared.NextSingle() - 0.5f) * 720f));
    }
}
