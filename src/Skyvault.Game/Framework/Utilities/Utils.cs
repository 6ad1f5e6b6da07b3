using System.Collections;
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Torvale;

/// <summary>Small helpers for chance, rounding, geometry and number texts.</summary>
public static class Utils
{
    private const int Letters = 26;

    private static readonly string[] units = ["", "K", "M", "B", "T"];

    public static bool CheckProbability(float rate) => Rng.Value < rate;

    /// <summary>Rounds to <paramref name="c"/> decimals, halves to even. A ratio of nothing to nothing is 0.</summary>
    public static float RoundFloat(float v, int c)
    {
        if (float.IsNaN(v))
            return 0;
        var scale = MathF.Pow(10, c);
        return MathF.Round(v * scale) / scale;
    }

    public static void Shuffle(IList list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static T RandomPick<T>(IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static Vector2 GetVelocity(float angle, float power) => Vector2.FromAngle(angle) * power;

    /// <summary>The point at a distance from <paramref name="CurPos"/>, in the direction of an angle in degrees.</summary>
    public static Vector2 CalcPosition(Vector2 CurPos, float angle, float distance) => CurPos + GetVelocity(angle, distance);

    public static string GetEnumDescription(Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? value.ToString();

    public static Color ColorFromHTMLString(string htmlColor) => Color.TryParse(htmlColor, out var color) ? color : Color.White;

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1) => (1 - t) * p0 + t * p1;

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        BezierCurve(t, BezierCurve(t, p0, p1), BezierCurve(t, p1, p2));

    /// <summary>Shortens a number by thousands, never rounding up: 1.5K, 999.99K, and past the trillions 1aa, 1ab.</summary>
    public static string FormatNumber(double value)
    {
        if (value < 1)
            return "0";
        var thousands = (int)(Math.Log(value) / Math.Log(1000));
        var shown = Math.Floor(value / Math.Pow(1000, thousands) * 100) / 100;
        return shown.ToString(thousands == 0 ? "0" : "0.##", CultureInfo.InvariantCulture) + UnitOf(thousands);
    }

    private static string UnitOf(int thousands)
    {
        if (thousands < units.Length)
            return units[thousands];
        var (first, second) = Math.DivRem(thousands - units.Length, Letters);
        return $"{(char)('a' + first)}{(char)('a' + second)}";
    }
}
