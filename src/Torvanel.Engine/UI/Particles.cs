namespace Torvanel.Engine;

/// <summary>Sparks, steam and confetti: copies of one sprite, born anywhere in the node's rectangle. Ranges are (least, most).</summary>
public sealed class Particles(Texture texture) : Graphic
{
    // How far a turning square reaches from its middle, as a share of half its side.
    private const float TurnedReach = 1.4143f;

    // Decoration must not draw from the game's random source, whose order the rules depend on.
    private readonly Random random = new(1);
    private readonly List<Particle> alive = [];
    private float owed;

    /// <summary>Births a second; 0 for bursts only.</summary>
    public float Rate { get; set; }

    public (float, float) Life { get; set; } = (0.6f, 1);

    public (float, float) Speed { get; set; } = (40, 120);

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public (float, float) Direction { get; set; } = (0, 360);

    public (float, float) Size { get; set; } = (12, 24);

    /// <summary>Degrees a second.</summary>
    public (float, float) Spin { get; set; }

    /// <summary>The size at the end of a life, as a multiple of that at birth.</summary>
    public float Growth { get; set; } = 1;

    internal override bool MayOverflow => true;

    public void Burst(int count)
    {
        var rect = Node.Rect;
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Pick(Direction)));
            var place = new Vector2(Pick((0, rect.Width)), Pick((0, rect.Height)));
            alive.Add(new Particle(place, new Vector2(cos, sin) * Pick(Speed), Pick(Size), Pick(Spin), Pick(Life), Time.Elapsed));
        }
    }

    protected override void Update()
    {
        owed += Rate * Time.Delta;
        Burst((int)owed);
        owed %= 1;
        alive.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    protected override void OnHidden() => alive.Clear();

    internal override void Draw(Renderer renderer, Rect rect)
    {
        var alpha = renderer.Open(this, rect).Alpha;
        var image = texture.Image;
        var size = new Vector2(image.Width, image.Height);
        foreach (var particle in alive)
        {
            var (age, share) = (particle.Age, particle.Age / particle.Life);
            var place = particle.Place + particle.Velocity * age;
            var half = particle.Size * float.Lerp(1, Growth, share) / 2;
            var placed = Matrix3x2.CreateScale(new Vector2(2 * half) / size) * Matrix3x2.CreateTranslation(-half, -half)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * (age + particle.Life)))
                * Matrix3x2.CreateTranslation(place.X, rect.Height - place.Y);
            renderer.DrawTurned(image, placed, rect, alpha * Math.Min(Math.Min(share * 8, 1), (1 - share) * 2));
        }
    }

    /// <summary>Living sparks move every frame, within the square that each may turn in; with none, nothing is drawn.</summary>
    internal override Look? LookOf(Rect rect)
    {
        if (alive.Count == 0)
            return new Look(null, default);

        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var particle in alive)
        {
            var (age, share) = (particle.Age, particle.Age / particle.Life);
            var place = particle.Place + particle.Velocity * age;
            var reach = particle.Size * float.Lerp(1, Growth, share) / 2 * TurnedReach;
            (least, most) = (Vector2.Min(least, place - new Vector2(reach)), Vector2.Max(most, place + new Vector2(reach)));
        }

        return new Look(null, new Rect(rect.X + least.X, rect.Y + least.Y, most.X - least.X, most.Y - least.Y), Moving: true);
    }

    private float Pick((float Least, float Most) range) => float.Lerp(range.Least, range.Most, random.NextSingle());

    private readonly record struct Particle(Vector2 Place, Vector2 Velocity, float Size, float Spin, float Life, double Birth)
    {
        public float Age => (float)(Time.Elapsed - Birth);
    }
}
