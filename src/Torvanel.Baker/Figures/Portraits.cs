using SkiaSharp;

namespace Torvanel.Baker;

/// <summary>A picture's size in layout units, its pixels per unit, and how to draw it.</summary>
sealed record Portrait(float Width, float Height, double Density, Action<SKCanvas> Draw);

/// <summary>Frames one form of a person in each of the ways that the game shows her.</summary>
sealed class Portraits(PartLibrary parts, Recipe recipe, int form)
{
    const float StandWidth = 517;
    const float StandHeight = 720;
    const float ChibiCell = 256;
    const int ChibiColumns = 4;
    const float ChibiTurn = 15;

    Pose Standing => Poses.Standing(recipe.Stance);

    public Portrait Stand() => Stand(Standing, density: 1.5);

    public Portrait Stand(Pose pose, double density = 1) => new(StandWidth, StandHeight, density, canvas =>
    {
        canvas.Translate(StandWidth / 2 + 12, StandHeight - 14);
        canvas.Scale(0.98f);
        NewDoll(canvas, Build.Full).Draw(pose);
    });

    public Portrait Bath() => new(StandWidth, StandHeight, 1.25, canvas =>
    {
        canvas.Translate(StandWidth / 2, 470);
        canvas.Scale(1.2f);
        NewDoll(canvas, Build.Full).DrawBathing();
    });

    // Her face sits high enough that the lists' plates along the foot of an icon keep off it (IconFace).
    public Portrait Icon() => CloseUp(128, 128, 0.45f, Standing, "backdrop", rise: 7);

    public Portrait BattleFace() => CloseUp(128, 128, 0.54f, Standing with { Mood = Mood.Keen, Turn = 8, HeadTilt = -4 }, "backdrop");

    public Portrait AffairFace() => CloseUp(128, 128, 0.44f, Standing, backdrop: null);

    // The tower lays its marks beside each cell's face, which must stay inside its box (ChibiFace).
    public Portrait ChibiSheet() => new(ChibiCell * ChibiColumns, ChibiCell * Poses.Chibi.Count / ChibiColumns, 1.25, canvas =>
    {
        foreach (var (cell, pose) in Poses.Chibi.Index())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(cell % ChibiColumns * ChibiCell, cell / ChibiColumns * ChibiCell);
            canvas.ClipRect(new SKRect(1, 1, ChibiCell - 1, ChibiCell - 1));
            canvas.Translate(ChibiCell / 2 + 10, ChibiCell - 10);
            canvas.Scale(0.46f);
            NewDoll(canvas, Build.Chibi).Draw(pose with { Turn = ChibiTurn });
        }
    });

    Portrait CloseUp(float width, float height, float zoom, Pose pose, string? backdrop, float rise = 0) => new(width, height, 2, canvas =>
    {
        var doll = new Doll(canvas, parts, recipe with { Tool = null }, form, Build.Full with { LineWidth = 3.4f });
        canvas.Translate(width / 2, height / 2);
        canvas.Scale(zoom);
        if (backdrop is not null)
            doll.DrawPart(backdrop);
        canvas.Translate(0, doll.HeadHeight + 6 - rise / zoom);
        doll.Draw(pose with { Lean = 0, FreeArm = default });
    });

    Doll NewDoll(SKCanvas canvas, Build build) => new(canvas, parts, recipe, form, build);
}
