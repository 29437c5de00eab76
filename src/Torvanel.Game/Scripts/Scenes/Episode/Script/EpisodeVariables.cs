using System.Globalization;

namespace Torvanel.Game;

/// <summary>The variables of a script, with its formulas and conditions.</summary>
public sealed class EpisodeVariables
{
    private const string Operators = "+-*/%";

    private static readonly (string Sign, Func<int, int, bool> Holds)[] Comparisons =
    [
        ("==", (a, b) => a == b), ("!=", (a, b) => a != b), (">=", (a, b) => a >= b),
        ("<=", (a, b) => a <= b), (">", (a, b) => a > b), ("<", (a, b) => a < b),
    ];

    private readonly Dictionary<string, int> VariableMap = new() { ["j"] = 0, ["k"] = 0, ["l"] = 0 };

    /// <summary>A number, else the value of the variable of that name, else 0.</summary>
    public int IntParse(string? text) => Number(text) ?? VariableMap.GetValueOrDefault(text ?? "");

    public void Define(string? name, string? value)
    {
        if (name is null || Number(value) is not { } number || !VariableMap.TryAdd(name, number))
            throw new EpisodeScriptException("the name is taken or the value is no integer");
    }

    public bool JudgeCondition(string condition)
    {
        foreach (var (sign, holds) in Comparisons)
        {
            if (condition.Split(sign, 2) is [var name, var value])
                return holds(Read(name), IntParse(value));
        }

        return false;
    }

    /// <summary>What is no formula, such as a label or "k=5", changes nothing.</summary>
    public void VariableCalculation(string formula)
    {
        if (formula is ['+' or '-', _, ..])
            Combine(formula[2..], formula[0], 1);
        else if (formula.Length == 0 || !char.IsLetter(formula[0]))
            return;
        else if (formula.Split('=') is [var left, var right, ..])
            Assign(left, right);
        else if (formula is [.., '+', '+'] or [.., '-', '-'])
            Combine(formula[..^2], formula[^1], 1);
    }

    private static int? Number(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    // In 64 bits, so that the least integer divided by -1 wraps like every other overflow.
    private static int Apply(long a, char sign, long b) => unchecked((int)(sign switch
    {
        '+' => a + b,
        '-' => a - b,
        '*' => a * b,
        _ when b == 0 => throw new EpisodeScriptException("division by 0"),
        '/' => a / b,
        _ => a % b,
    }));

    private void Assign(string left, string right)
    {
        if (Operators.Contains(left[^1]))
        {
            Combine(left[..^1], left[^1], IntParse(right));
        }
        else
        {
            // Each later operator is looked for in what followed the one before, and its result replaces the last.
            var rest = right;
            foreach (var sign in Operators.SkipWhile(sign => !right.Contains(sign)))
            {
                if (rest.Split(sign) is [var a, var b, ..])
                    (VariableMap[left], rest) = (Apply(Read(a), sign, IntParse(b)), b);
            }
        }
    }

    private void Combine(string name, char sign, int value) => VariableMap[name] = Apply(Read(name), sign, value);

    private int Read(string name) =>
        VariableMap.TryGetValue(name, out var value) ? value : throw new EpisodeScriptException($"there is no variable '{name}'");
}
