namespace Sketchfall.Progress;

/// <summary>Whole-number sums that stop at the ends of the range instead of wrapping or throwing.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);

    public static int Sum(IEnumerable<int> values) => values.Aggregate(0, Add);
}
