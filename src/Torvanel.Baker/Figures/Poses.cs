/*
 * Holds the poses as plain data, which the portraits hand to a doll. Standing builds one from a
 * recipe's stance, while the others are built once and shared; variants are made with "with" and
 * leave them unchanged. Static initialisers run from top to bottom, so the arms must stay above
 * the poses that use them. The chibi list fills rows of four, and the sheet's height is worked out
 * from its count, so it should stay a multiple of four: 12 poses make three whole rows.
 */
namespace Torvanel.Baker;

/// <summary>The poses that the game's pictures need.</summary>
static class Poses
{
    /// <summary>
    /// The elbow's angle adds to the shoulder's, so the forearm ends at 74 degrees, nearly level.
    /// </summary>
    static readonly Arm Holding = new(22, 52);
    /// <summary>
    /// The forearm comes to 48 - 98 = -50 degrees, back towards the body, which leaves the hand
    /// almost straight below the shoulder.
    /// </summary>
    static readonly Arm OnHip = new(48, -98);
    /// <summary>
    /// Past 90 degrees a forearm points upwards: here 58 + 88 = 146.
    /// </summary>
    static readonly Arm Waving = new(58, 88);
    /// <summary>
    /// At 14 - 140 = -126 degrees the forearm points inwards and up.
    /// </summary>
    static readonly Arm AtChest = new(14, -140);
    static readonly Arm Loose = new(22, 14);

    /// <summary>
    /// Portraits asks for this pose while jobs are being planned, so an unknown stance fails then
    /// and not in the middle of drawing.
    /// </summary>
    public static Pose Standing(string stance) => stance switch
    {
        "hip" => new(Mood.Plain, Holding, OnHip) { HeadTilt = 4, RightLeg = -7 },
        "wave" => new(Mood.Plain, Holding, Waving) { HeadTilt = -5, Lean = 1.5f, LeftLeg = 7 },
        "demure" => new(Mood.Plain, Holding, AtChest) { HeadTilt = 6, LeftLeg = -1, RightLeg = 2 },
        "easy" => new(Mood.Plain, Holding, Loose) { HeadTilt = -3, LeftLeg = 0 },
        _ => throw new KeyNotFoundException($"There is no stance '{stance}'."),
    };

    /// <summary>Her standing pose with the tool held high, as the leading figure of a poster shows it off.</summary>
    public static Pose Raising(string stance) => Standing(stance) with { ToolArm = new(140, 20), ToolAngle = -10 };

    public static Pose Hurt { get; } = new(Mood.Hurt, new(22, 20), AtChest) { HeadTilt = 10, ToolAngle = -17, LeftLeg = -3, RightLeg = -9 };

    /// <summary>
    /// The cup takes the place of the recipe's tool, so even a figure without one closes her fist
    /// around it.
    /// </summary>
    public static Pose Tipsy { get; } = new(Mood.Tipsy, new(45, 85), new(42, 30)) { HeadTilt = 10, Lean = -3, RightLeg = 5, Holds = "cup" };

    /// <summary>By episode picture number; picture 0 is the standing one.</summary>
    public static IReadOnlyDictionary<int, Pose> Episode { get; } = new Dictionary<int, Pose>
    {
        [1] = new(Mood.Joy, Holding, Waving) { HeadTilt = -6 },
        [2] = new(Mood.Angry, Holding, OnHip) { LeftLeg = 7, RightLeg = -7 },
        [3] = new(Mood.Sad, Holding, new(12, 0)) { HeadTilt = 7, LeftLeg = 0, RightLeg = 0 },
        [4] = new(Mood.Surprised, Holding, new(40, 95)) { HeadTilt = -2 },
        [5] = new(Mood.Shy, Holding, AtChest) { HeadTilt = 8, LeftLeg = -1, RightLeg = 2 },
        [10] = new(Mood.Keen, Holding, OnHip) { Turn = 14, HeadTilt = -4 },
    };

    /// <summary>The cells of the chibi sheet, row by row from the top left.</summary>
    public static IReadOnlyList<Pose> Chibi { get; } =
    [
        new(Mood.Plain, Holding, Loose) { ToolAngle = -26 },
        new(Mood.Joy, new(80, 30), new(95, 30)) { Lift = 16, LeftLeg = 14, RightLeg = -20, HeadTilt = 4, ToolAngle = -20 },
        new(Mood.Plain, new(35, 50), new(45, 10)) { LeftLeg = 24, RightLeg = -24, Lean = -3, ToolAngle = -24 },
        new(Mood.Plain, new(50, 50), new(10, -20)) { LeftLeg = -8, RightLeg = 10, Lean = -3, Lift = 8, ToolAngle = -22 },
        new(Mood.Plain with { Brows = "cross" }, new(80, 40), OnHip) { ToolAngle = -16, Lean = 2 },
        new(Mood.Joy with { Marks = null }, new(12, 0), OnHip) { ToolAngle = -72, Lean = -4 },
        new(Mood.Keen, new(95, 40), new(50, 20)) { ToolAngle = -14, Lean = 6, LeftLeg = 20, RightLeg = -12 },
        new(Mood.Angry with { Marks = null }, new(14, 0), new(70, 10)) { ToolAngle = -54, Lean = -6, LeftLeg = 26, RightLeg = -26 },
        new(Mood.Thinking, Holding, AtChest) { HeadTilt = 8, ToolAngle = -26 },
        new(Mood.Surprised, Holding, Waving) { HeadTilt = -4, ToolAngle = -26 },
        new(Mood.Hurt, new(20, 0), Loose) { HeadTilt = -14, ToolAngle = -55, LeftLeg = -4, RightLeg = 4, Slump = 0.84f },
        new(Mood.Plain, Holding, new(26, 14)) { HeadTilt = -2, Slump = 0.98f, ToolAngle = -28 },
    ];
}
