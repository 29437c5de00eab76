using System.Text.RegularExpressions;

namespace Torvanel.Baker;

/// <summary>One sung syllable. Its pitch slides between two steps, in semitones from the singer's own pitch.</summary>
readonly record struct Syllable(char? Consonant, char Vowel, int From, int To, int Beats);

/// <summary>The little melody of one mood, and the voice ids that are sung to it.</summary>
sealed partial record Phrase(int[] VoiceIds, Syllable[] Syllables)
{
    public static Phrase Read(SoundLine line) => line.Read(_ => (line.Head, SoundLine.Words(line.Body)) switch
    {
        ([_, _, ..], [_, ..] syllables) =>
            new Phrase([.. line.Head[1..].SelectMany(SoundLine.Range)], Array.ConvertAll(syllables, ReadSyllable)),
        _ => throw new FormatException("expected 'mood ids: syllables'"),
    });

    static Syllable ReadSyllable(string word)
    {
        if (SyllablePattern().Match(word) is not { Success: true, Groups: var parts })
            throw new FormatException($"'{word}' is not a syllable such as ya0 or ho7>4~~");
        int from = int.Parse(parts["from"].Value);
        int to = parts["to"].Success ? int.Parse(parts["to"].Value) : from;
        char? consonant = parts["consonant"].Success ? word[0] : null;
        return new Syllable(consonant, parts["vowel"].Value[0], from, to, 1 + parts["held"].Length);
    }

    [GeneratedRegex("^(?<consonant>[hkmnprstwy])?(?<vowel>[aiueon])(?<from>-?[0-9]{1,2})(>(?<to>-?[0-9]{1,2}))?(?<held>~*)$")]
    private static partial Regex SyllablePattern();
}
