using System.Globalization;

namespace Skyvault.Game;

// Balances and purchases. Nothing here checks a balance or saves: the window that sells does both.
public sealed partial class DataManager
{
    public long Coin { get; private set; }
    public long Jewel { get; private set; }
    public int Crown { get; private set; }

    public void AddCoin(long amount, CurrencyLocation loc)
    {
        Coin += amount;
        Report(CurrencyType.COIN, loc, amount);
    }

    public void UseCoin(long amount, CurrencyLocation loc)
    {
        Coin -= amount;
        Report(CurrencyType.COIN, loc, amount);
    }

    public void AddJewel(long amount, CurrencyLocation loc)
    {
        Jewel += amount;
        UserData.accGetJewel += amount;
        Report(CurrencyType.JEWEL, loc, amount);
    }

    public void UseJewel(long amount, CurrencyLocation loc)
    {
        Jewel -= amount;
        UserData.accUseJewel += amount;
        Report(CurrencyType.JEWEL, loc, amount);
    }

    public void AddCrown(int amount) => Crown += amount;

    public void UseCrown(int amount) => Crown -= amount;

    public void AddPurchaseRecord(PurchaseProductID id) => AddPurchaseRecord(id.ToString());

    /// <summary>
    /// Records that the product was taken now. The rules ask only whether a product was ever taken and when it last was,
    /// so its newest record stands for all of its earlier ones, and the list never grows longer than the shop.
    /// </summary>
    public void AddPurchaseRecord(string productID, string? receipt = null)
    {
        Purchases.RemoveAll(purchase => purchase.id == productID);
        Purchases.Add(new PurchaseData { id = productID, time = NowAsText(), receipt = receipt });
    }

    public bool HasPurchaseRecord(PurchaseProductID id) => HasPurchaseRecord(id.ToString());

    public bool HasPurchaseRecord(string productID) => Purchases.Exists(purchase => purchase.id == productID);

    public bool HasPurchaseRecordToday(PurchaseProductID id) => LastPurchaseOf(id)?.Date == NetworkManager.UtcNow.Date;

    public bool HasPurchaseRecordThisMonth(PurchaseProductID id)
    {
        var now = NetworkManager.UtcNow;
        return LastPurchaseOf(id) is { } last && (last.Year, last.Month) == (now.Year, now.Month);
    }

    private DateTime? LastPurchaseOf(PurchaseProductID id)
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var last = Purchases.FindLast(purchase => purchase.id == id.ToString());
        return DateTime.TryParse(last?.time, CultureInfo.InvariantCulture, AsUtc, out var time) ? time : null;
    }

    private static string NowAsText() => NetworkManager.UtcNow.ToString("u", CultureInfo.InvariantCulture);

    private static void Report(CurrencyType type, CurrencyLocation location, long amount) =>
        AppEventManager.Instance.LogCurrencyEvent(type, location, int.CreateSaturating(amount));
}
