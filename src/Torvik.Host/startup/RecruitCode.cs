using System.Globalization;

/// <summary>
/// Turns an account id into a short code that players can show and pass on, and a code back into the id: the digits
/// of a linear function of the id, each swapped through a row of a table chosen by the function's last digit.
/// </summary>
public sealed class RecruitCode
{
    /// <summary>Ten rows, each the ten digits in an order of its own.</summary>
    public readonly string[] arryCode =
    [
        "7294031865", "3816952074", "5039718246", "9461287530", "1708635492",
        "6527049318", "0983576124", "4150823967", "8342160759", "2675394081",
    ];

    public int fixMultiplier = 7;
    public int fixAddend = 5;
    public string minFormat = "D6";

    /// <param name="minLeng">The shortest code, its key character included.</param>
    public void SetupFormula(int fixMultiplier, int fixAddend, int minLeng)
    {
        // A multiplier below 1 would give every id the same code, or none.
        if (fixMultiplier < 1)
        {
            Log.Warning($"A recruit code's multiplier must be positive, not {fixMultiplier}");
            return;
        }
        this.fixMultiplier = fixMultiplier;
        this.fixAddend = fixAddend;
        minFormat = "D" + Math.Max(minLeng - 1, 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The code of an id; empty, with a warning, when the formula's value is negative or beyond a whole number.</summary>
    public string Encode(int uid)
    {
        long value = (long)uid * fixMultiplier + fixAddend;
        if (uid < 0 || value is < 0 or > int.MaxValue)
        {
            Log.Warning($"The id {uid} has no recruit code");
            return "";
        }

        int key = (int)(value % 10);
        string digits = value.ToString(minFormat, CultureInfo.InvariantCulture);
        var code = new char[digits.Length + 1];
        code[0] = arryCode[0][key];
        // The least significant digit comes first.
        for (int i = 0; i < digits.Length; i++)
            code[i + 1] = arryCode[(i + key) % 10][digits[^(i + 1)] - '0'];
        return new string(code);
    }

    /// <summary>The id of a code; 0 for an empty code, one that fails its check, or one beyond a whole number.</summary>
    public int Decode(string? result)
    {
        if (string.IsNullOrEmpty(result))
            return 0;

        string code = result.ToUpperInvariant();
        int key = FindNumber(0, code[0]);
        var digits = new char[code.Length - 1];
        for (int i = 0; i < digits.Length; i++)
        {
            int digit = FindNumber((key + i) % 10, code[i + 1]);
            if (digit == -1)
            {
                Log.Warning("無法解碼........." + i);
                return 0;
            }
            digits[^(i + 1)] = (char)('0' + digit);
        }
        if (digits.Length == 0)
            return 0;
        if (!long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value > int.MaxValue)
        {
            Log.Warning($"The recruit code {result} is beyond every id");
            return 0;
        }
        if ((value - fixAddend) % fixMultiplier != 0)
        {
            Log.Warning("驗算失敗");
            return 0;
        }
        // Digits below the addend would decode to a negative id, which never has a code.
        if (value < fixAddend)
        {
            Log.Warning($"The recruit code {result} is beyond every id");
            return 0;
        }
        return (int)((value - fixAddend) / fixMultiplier);
    }

    /// <summary>The column of a character in a row; -1 when it is not there or there is no such row.</summary>
    public int FindNumber(int line, char c) => line is >= 0 and < 10 && line < arryCode.Length ? arryCode[line].IndexOf(c) : -1;
}
