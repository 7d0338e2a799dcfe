/// <summary>
/// The coins the win child is paid for the commit that moves the counter from <c>counter</c>: the next button's
/// 35 and the double button's 70 in turn, so the coins tell exactly which commits were paid.
/// </summary>
public static class WinPay
{
    public static int For(int counter) => counter % 2 == 0 ? 35 : 70;

    /// <summary>What the commits up to the counter paid in all.</summary>
    public static long Total(int counter) => Enumerable.Range(0, counter).Sum(c => (long)For(c));
}
