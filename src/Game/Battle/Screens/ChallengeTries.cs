namespace Tormhaven.Game;

/// <summary>
/// Buying more tries, the same rule for the dungeon entries and the memory-shard tries: 50 × n + 200 rubies with n
/// bought today, at most five a day, asked first and saved at once.
/// </summary>
public static class ChallengeTries
{
    public const string strNoTries = "도전 횟수가 부족합니다.";
    public const string strNoMorePurchase = "더 이상 구매할 수 없습니다.";
    public const string strTriesAdded = "도전 횟수가 추가되었습니다.";
    public const int nMaxPurchase = 5;

    public static int Price(int nBought) => 50 * nBought + 200;

    /// <summary>
    /// Asks and, on Yes, pays and adds the tries through <paramref name="add"/>; <paramref name="refresh"/> redraws the
    /// screen. <paramref name="bought"/> reads today's purchases live: when they changed while the box was open (a new
    /// day, another purchase), Yes checks the limit again and asks anew with the price that now holds.
    /// </summary>
    public static void Buy(Func<int> bought, string strGainLine, Action add, Action refresh)
    {
        var gm = GameManager.instance;
        int nBought = bought();
        if (nBought > nMaxPurchase - 1)
        {
            gm.ShowMessage(strNoMorePurchase);
            return;
        }
        int nPrice = Price(nBought);
        string strQuestion = gm.GetLocaleString("도전 횟수를 구매하시겠습니까?") + "\n" + gm.GetLocaleString(strGainLine) + "\n"
            + gm.GetLocaleString("최대 구매 횟수는 5회 입니다.") + " (" + nBought + "/" + nMaxPurchase + ")";
        gm.AskQuestion(strQuestion, bIsYes =>
        {
            if (!bIsYes) return;
            if (bought() != nBought)
            {
                Buy(bought, strGainLine, add, refresh);
                return;
            }
            if (!gm.CheckCurrency(EtcType.Ruby, nPrice) || !gm.UseCurrency(EtcType.Ruby, nPrice)) return;
            add();
            refresh();
            gm.UpdateData(true);
            gm.ShowMessage(strTriesAdded);
        });
    }
}
