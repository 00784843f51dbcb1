namespace Kelto.Validator;

/// <summary>Redeems gift codes. The gift is a text for the game to read; every failure is a text to show.</summary>
public static class ValidatorGiftCode
{
    private const int Refused = 1;

    public static void RedeemGiftCode(string? giftCode, Action<string>? successCallback, Action<string>? errorCallback = null)
    {
        if (KeltoMonoBehaviour.GetInstance() is null) return;
        if (string.IsNullOrWhiteSpace(giftCode))
        {
            Log.Error("giftCode is null or empty!!");
            errorCallback?.Invoke("giftCode is blank!!");
            return;
        }

        var url = DomainHelper.FormatUrl(DomainHelper.domainKelto, "/api/giftcode/sdk/check/{0}").Fill(giftCode);
        Service.GetRecord<GiftCodeResult>(url, Decide, (_, error) => errorCallback?.Invoke(error));

        void Decide(GiftCodeResult? answer)
        {
            if (answer is { code: Refused }) errorCallback?.Invoke(answer.result.message);
            else if (answer is null or { result.gift: "" }) errorCallback?.Invoke("Server error!");
            else successCallback?.Invoke(answer.result.gift);
        }
    }

    /// <summary>The backend's verdict on a code.</summary>
    public sealed class GiftCodeResult
    {
        public int code;
        public GiftCodeData result = new();
    }

    /// <summary>The gift, or why there is none.</summary>
    public sealed class GiftCodeData
    {
        public string gift = "";
        public int giftType = 1;
        public string message = "This giftcode out of quota";
    }
}
