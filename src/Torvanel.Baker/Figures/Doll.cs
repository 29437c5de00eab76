/*
 * Builds a figure by moving the canvas from joint to joint and having the painter draw parts whose
 * ids are put together from the recipe. Draw sets the origin at the neck and then works from back
 * to front, so the order of its calls decides what covers what. AtBody and AtHead give the two
 * frames that parts are drawn in, and each helper restores the canvas so that the next starts from
 * the neck again. Build changes the proportions, while the form decides how much finery is added
 * and how large the tool is.
 */
using SkiaSharp;

namespace Torvanel.Baker;

/// <summary>The proportions of a figure: its body's size against its head, and how far clothes, long hair and legs reach.</summary>
sealed record Build(float Body, float Drape, float Legs, float Tool, float LineWidth)
{
    public static readonly Build Full = new(1, 1, 1, 1, 2.8f);
    public static readonly Build Chibi = new(0.8f, 0.76f, 0.56f, 1, 5);
}

/// <summary>Puts one form of a person together from parts. The origin is on the ground between the feet.</summary>
sealed class Doll(SKCanvas canvas, PartLibrary parts, Recipe recipe, int form, Build build)
{
    const float NeckToHip = 160;
    const float LegLength = 215;
    const float NeckToHeadCentre = 96;
    const float UpperArm = 62;
    const float Forearm = 62;
    const float BangsShadow = 9;
    const float ToolGrowth = 0.04f;
    static readonly SKPoint Shoulder = new(-43, 26);
    static readonly SKPoint Hip = new(-25, NeckToHip);
    static readonly SKColor SkinShadow = new(0xd8, 0x6a, 0x6a, 70);
    static readonly string[] Layers = ["aura", "back", "front", "face", "head"];

    readonly CelPainter painter = new(canvas, parts, new Tints(recipe.Colours), form, build);

    /// <summary>How far above the ground the middle of the head is.</summary>
    public float HeadHeight => NeckHeight + NeckToHeadCentre;

    /// <summary>
    /// Has to agree with the hip offset and leg scaling in DrawLeg, or the feet leave the ground.
    /// Full gives 160 + 215 = 375; Chibi gives (121.6 + 120.4) * 0.8 = 193.6.
    /// </summary>
    float NeckHeight => (NeckToHip * build.Drape + LegLength * build.Legs) * build.Body;

    public void Draw(Pose pose)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Lean and slump come before the move up to the neck, so they work about the ground point
        // and the feet stay in place.
        canvas.RotateDegrees(pose.Lean);
        canvas.Scale(1, pose.Slump);
        canvas.Translate(0, -NeckHeight - pose.Lift);
        DrawExtras("aura");
        AtHead(pose, () => painter.Draw($"hair-{recipe.Hair}"));
        AtBody(() => DrawBody(pose));
        // This arm goes before the head and the free arm after it, so the head covers the one and
        // the other covers the head.
        AtBody(() => DrawArm(1, pose.ToolArm, pose.Holds ?? recipe.Tool, pose.ToolAngle));
        AtHead(pose, () => DrawHead(pose, dressed: true));
        AtBody(() => DrawArm(-1, pose.FreeArm, tool: null, toolAngle: 0));
    }

    /// <summary>Only the head shows above the water, with a towel in place of the hat.</summary>
    public void DrawBathing()
    {
        var pose = new Pose(Mood.Soaking, default, default) { HeadTilt = 5 };
        using var restore = new SKAutoCanvasRestore(canvas);
        painter.Draw("bath-back");
        using (new SKAutoCanvasRestore(canvas))
        {
            // Set before the head tilts, so the edge of the water stays level. No neck height is
            // added here: the caller's origin serves as the neck.
            canvas.ClipPath(parts["bath-above-water"].Outline!, antialias: true);
            AtHead(pose, () =>
            {
                painter.Draw($"hair-{recipe.Hair}");
                DrawHead(pose, dressed: false);
            });
        }
        painter.Draw("bath-front");
    }

    public void DrawPart(string id) => painter.Draw(id);

    void DrawBody(Pose pose)
    {
        DrawExtras("back");
        DrawLeg(1, pose.LeftLeg);
        // The mirrored canvas reverses the sense of rotation, so the angle is negated to stay
        // clockwise in the picture. The default angles, 3 and -3, thus spread both feet outwards.
        DrawLeg(-1, -pose.RightLeg);
        painter.Draw("neck");
        // The legs are already painted, so the outfit covers their tops.
        Within(SKMatrix.CreateScale(1, build.Drape), () => painter.Draw($"outfit-{recipe.Outfit}"));
        DrawExtras("front");
    }

    void DrawLeg(int side, float angle)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(side, 1);
        canvas.Translate(Hip.X, Hip.Y * build.Drape);
        canvas.RotateDegrees(angle);
        // Scaling after the turn shortens the leg along its own length, whatever its angle.
        canvas.Scale(1, build.Legs);
        painter.Draw($"leg-{recipe.Outfit}");
    }

    /// <summary>
    /// Each turn and shift builds on the last, so the elbow's angle adds to the shoulder's: 22 and
    /// 52 put the forearm at 74 degrees. Mirroring for side -1 makes positive angles point outwards
    /// on both arms.
    /// </summary>
    void DrawArm(int side, Arm arm, string? tool, float toolAngle)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(side, 1);
        canvas.Translate(Shoulder);
        canvas.RotateDegrees(arm.Shoulder);
        painter.Draw($"sleeve-{recipe.Outfit}");
        canvas.Translate(0, UpperArm);
        canvas.RotateDegrees(arm.Elbow);
        painter.Draw($"cuff-{recipe.Outfit}");
        canvas.Translate(0, Forearm);
        // Taking off both joints leaves the tool at its own angle to the body: -12 with 22 and 52
        // turns it by -86 here. The hand comes afterwards so that it lies over the grip.
        if (tool is not null)
            DrawTool(tool, toolAngle - arm.Shoulder - arm.Elbow);
        painter.Draw(tool is null ? "hand-open" : "hand-fist");
    }

    void DrawTool(string tool, float angle)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(angle);
        // Each form adds 4 percent, so form 2 draws the tool at 1.08 times its size.
        canvas.Scale(build.Tool * (1 + form * ToolGrowth));
        painter.Draw($"tool-{tool}");
        painter.Draw("tool-finery");
    }

    void DrawHead(Pose pose, bool dressed)
    {
        var bangs = $"bangs-{recipe.Bangs}";
        painter.Draw("head");
        // Painted before the cheeks, eyes and mouth, so the shadow darkens the skin and not the
        // features.
        painter.CastShadow(bangs, "face", SkinShadow, BangsShadow);
        Turned(pose.Turn, () =>
        {
            painter.Draw("cheeks");
            painter.Draw($"eyes-{pose.Mood.Eyes ?? recipe.Eyes}");
            painter.Draw($"mouth-{pose.Mood.Mouth ?? recipe.Mouth}");
            DrawExtras("face");
        });
        painter.Draw(bangs);
        // Brows follow the bangs so that hair does not hide a mood.
        Turned(pose.Turn, () => painter.Draw($"brows-{pose.Mood.Brows}"));
        if ((dressed ? recipe.Hat : "towel") is { } hat)
            painter.Draw($"hat-{hat}");
        if (dressed)
            DrawExtras("head");
        if (pose.Mood.Marks is { } marks)
            Turned(pose.Turn, () => painter.Draw($"marks-{marks}"));
    }

    void DrawExtras(string layer)
    {
        // Form 0 takes no finery, form 1 the first entry and form 2 the first two. One entry may
        // name several extras, parted by spaces.
        foreach (var extra in recipe.Extras.Concat(recipe.Finery.Take(form)).SelectMany(names => names.Split(' ')))
        {
            // A part missing from one layer is normal and is skipped below; a name found on no
            // layer at all is taken for a mistake and stops the bake.
            if (Layers.All(any => parts.Find($"{extra}-{any}") is null))
                throw new KeyNotFoundException($"There is no extra '{extra}'.");
            painter.DrawIfAny($"{extra}-{layer}");
        }
    }

    void Turned(float turn, Action draw) => Within(SKMatrix.CreateTranslation(-turn, 0), draw);

    void AtBody(Action draw) => Within(SKMatrix.CreateScale(build.Body, build.Body), draw);

    /// <summary>
    /// The tilt pivots at the neck, while head parts have their origin at the head's centre. The
    /// body's scale is left out, so a chibi keeps a full-sized head on a body of 0.8.
    /// </summary>
    void AtHead(Pose pose, Action draw) =>
        Within(SKMatrix.CreateRotationDegrees(pose.HeadTilt).PreConcat(SKMatrix.CreateTranslation(0, -NeckToHeadCentre)), draw);

    void Within(SKMatrix transform, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(transform);
        draw();
    }
}
