namespace Torvanel.Baker;

/// <summary>An arm's angles in degrees, outward from hanging straight down.</summary>
readonly record struct Arm(float Shoulder, float Elbow);

/// <summary>A face; where it names no eyes or mouth, the person's own are used.</summary>
sealed record Mood(string? Eyes = null, string? Mouth = null, string Brows = "calm", string? Marks = null)
{
    public static readonly Mood Plain = new();
    public static readonly Mood Joy = new("happy", "laugh", Marks: "sparkles");
    public static readonly Mood Keen = new(Mouth: "open", Brows: "cross");
    public static readonly Mood Angry = new("sharp", "shout", "cross", "fume");
    public static readonly Mood Sad = new("gentle", "frown", "worried", "tears");
    public static readonly Mood Surprised = new("wide", "gasp", "raised", "startle");
    public static readonly Mood Shy = new("gentle", "wavy", "worried", "flush");
    public static readonly Mood Hurt = new("squeezed", "wavy", "worried", "scrapes");
    public static readonly Mood Tipsy = new("happy", "cat", "worried", "bubbles");
    public static readonly Mood Soaking = new("closed", "open", Marks: "flush");
    public static readonly Mood Thinking = new("closed", "frown", "worried");
}

/// <summary>How a figure stands. The tool arm is on the left of the picture; other angles are clockwise degrees.</summary>
sealed record Pose(Mood Mood, Arm ToolArm, Arm FreeArm)
{
    public float ToolAngle { get; init; } = -12;
    public float HeadTilt { get; init; }
    public float Lean { get; init; }
    public float LeftLeg { get; init; } = 3;
    public float RightLeg { get; init; } = -3;
    public float Lift { get; init; }

    /// <summary>The share of her height that she keeps.</summary>
    public float Slump { get; init; } = 1;

    /// <summary>How far the features slide to the left, which turns the head that way.</summary>
    public float Turn { get; init; }

    /// <summary>A part held in place of the tool.</summary>
    public string? Holds { get; init; }
}
