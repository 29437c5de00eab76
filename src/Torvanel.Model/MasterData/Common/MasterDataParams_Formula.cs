namespace Torvanel.Model;

/// <summary>A growth curve, read forwards (level to stat) or backwards (level to experience).</summary>
public sealed class MasterDataParams_Formula
{
    /// <summary>The rounding of a result. Every mode but <c>NONE</c> rounds up, whatever its name.</summary>
    public enum PostProc
    {
        NONE = 0,
        FLOOR = 1,
        ROUND = 2,
        CEIL = 3,
    }

    public const int SquareRoot = 1;
    public const int Logarithm = 2;
    public const int Linear = 3;

    public int id;
    public int formula_type;
    public string comment = "";
    public float const_a;
    public float const_b;
    public float const_c;
    public float const_d;
    public float const_e;
    public float const_f;
    public float const_g;
    public float const_h;
    public float const_i;

    // The constants are widened as they stand, so 0.7f times 10 stays just below 7. Tables are tuned with that in mind.
    private (double A, double B, double C) Constants => (const_a, const_b, const_c);

    public double Calc(double inputValue, PostProc pp)
    {
        var (a, b, c) = Constants;
        var value = formula_type switch
        {
            SquareRoot => c + a * Math.Pow(b + inputValue, 0.5),
            Logarithm => (Math.Log10(inputValue - c) - b * Math.Log10(a)) / Math.Log10(a),
            Linear => c + (b + inputValue) * a,
            _ => 0,
        };
        return PostProcCore(value, pp);
    }

    public double CalcRev(double inputValue, PostProc pp)
    {
        var (a, b, c) = Constants;
        var value = formula_type switch
        {
            SquareRoot => Math.Pow((inputValue - c) / a, 2) - b,
            Logarithm => Math.Pow(a, b + inputValue) + c,
            Linear => (inputValue - c) / a - b,
            _ => 0,
        };
        return PostProcCore(value, pp);
    }

    public int CalcInt(double inputValue, PostProc pp) => (int)Calc(inputValue, pp);
    public long CalcLong(double inputValue, PostProc pp) => (long)Calc(inputValue, pp);
    public int CalcIntRev(double inputValue, PostProc pp) => (int)CalcRev(inputValue, pp);
    public long CalcLongRev(double inputValue, PostProc pp) => (long)CalcRev(inputValue, pp);

    public static double PostProcCore(double value, PostProc pp) => pp == PostProc.NONE ? value : Math.Ceiling(value);
}
