using System.Globalization;

namespace Calmbox.Toys;

/// <summary>
/// Works out what the toy calculator's display says, as a pocket calculator would: times and divide before
/// plus and minus, a trailing sign ignored, and the answer fitted to the display.
/// </summary>
public static class CalculatorSum
{
    public const string Oops = "Oops";

    public static bool IsSign(char c) => c is '+' or '-' or '×' or '÷';

    /// <summary>The answer to <paramref name="typed"/>, at most <paramref name="length"/> characters; <see cref="Oops"/> for a divide by zero.</summary>
    public static string Evaluate(string typed, int length)
    {
        var terms = new List<double>();
        var signs = new List<char>();
        double number = 0;
        bool inNumber = false;
        foreach (char c in typed)
        {
            if (char.IsAsciiDigit(c)) { number = number * 10 + (c - '0'); inNumber = true; continue; }
            if (!IsSign(c)) continue;
            if (!inNumber && terms.Count == signs.Count) { if (c == '-') signs.Add('n'); continue; } // a leading minus
            terms.Add(number);
            signs.Add(c);
            number = 0;
            inNumber = false;
        }
        if (inNumber || terms.Count == 0) terms.Add(number);
        else signs.RemoveAt(signs.Count - 1); // "12+" reads as 12

        // A leading minus marks the first term negative.
        int s = 0;
        if (signs.Count > 0 && signs[0] == 'n') { terms[0] = -terms[0]; signs.RemoveAt(0); }
        var sums = new List<double> { terms[0] };
        var plus = new List<char>();
        for (int i = 0; i < signs.Count && s + 1 < terms.Count; i++, s++)
        {
            double next = terms[s + 1];
            switch (signs[i])
            {
                case '×': sums[^1] *= next; break;
                case '÷':
                    if (next == 0) return Oops;
                    sums[^1] /= next;
                    break;
                default: sums.Add(next); plus.Add(signs[i]); break;
            }
        }
        double answer = sums[0];
        for (int i = 0; i < plus.Count; i++) answer += plus[i] == '+' ? sums[i + 1] : -sums[i + 1];
        return Fit(answer, length);
    }

    private static string Fit(double answer, int length)
    {
        if (double.IsNaN(answer) || double.IsInfinity(answer)) return Oops;
        for (int decimals = 6; decimals >= 0; decimals--)
        {
            var text = Math.Round(answer, decimals).ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture);
            if (text == "-0") text = "0";
            if (text.Length <= length) return text;
        }
        return answer.ToString("0.#E+0", CultureInfo.InvariantCulture);
    }
}
