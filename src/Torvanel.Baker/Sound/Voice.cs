namespace Torvanel.Baker;

/// <summary>How one person sounds in one voice set. Colour scales the mouth's resonances: above 1 is smaller and brighter.</summary>
sealed record Voice(int Person, int Set, int HomePitch, double Colour, double Breath, double Pace, double Liveliness)
{
    public static Voice Read(SoundLine line) => line.Read(_ => (line.Head, SoundLine.Words(line.Body)) switch
    {
        ([var person, var set], [var pitch, var colour, var breath, var pace, var liveliness]) => new Voice(
            (int)SoundLine.Decimal(person, 1, 9999),
            (int)SoundLine.Decimal(set, 0, 99),
            Pitch.Parse(pitch),
            SoundLine.Decimal(colour, .7, 1.4),
            SoundLine.Decimal(breath, 0, 1),
            SoundLine.Decimal(pace, .5, 2),
            SoundLine.Decimal(liveliness, 0, 2)),
        _ => throw new FormatException("expected 'person set: pitch colour breath pace liveliness'"),
    });
}
