namespace Quendral3D.Game.Services;

/// <summary>An amount of money in the minor unit of its ISO 4217 currency.</summary>
public sealed class RealCurrency(string code, float amount)
{
    // In decimal, because 4.99f times 100 falls just short of 499.
    [Named]
    public int realCurrencyAmount = (int)((decimal)amount * MinorUnitsPerUnit(code));
    [Named]
    public string realCurrencyType = code;

    private static int MinorUnitsPerUnit(string code) => code switch
    {
        "CLF" or "UYW" => 10000,
        "BHD" or "IQD" or "JOD" or "KWD" or "LYD" or "OMR" or "TND" => 1000,
        "BIF" or "CLP" or "DJF" or "GNF" or "ISK" or "JPY" or "KMF" or "KRW" or "PYG" or "RWF" or "UGX" or "UYI" or "VUV" or "VND"
            or "XAF" or "XOF" or "XPF" => 1,
        _ => 100,
    };
}
