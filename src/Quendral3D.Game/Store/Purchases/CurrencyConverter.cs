namespace Quendral3D.Game.Store;

/// <summary>Turns a price into whole minor units of its ISO 4217 currency.</summary>
[Named]
public static class CurrencyConverter
{
    /// <summary>A fraction of a minor unit is cut off.</summary>
    [Named]
    public static int Convert(string code, decimal value) => (int)(value * MinorUnitsPerUnit(code));

    private static int MinorUnitsPerUnit(string code) => code switch
    {
        "XOF" or "BIF" or "XAF" or "CLP" or "KMF" or "DJF" or "XPF" or "GNF" or "ISK" => 1,
        "JPY" or "KRW" or "PYG" or "RWF" or "UGX" or "UYI" or "VUV" or "VND" => 1,
        "BHD" or "IQD" or "JOD" or "KWD" or "LYD" or "OMR" or "TND" => 1000,
        "CLF" or "UYW" => 10000,
        _ => 100,
    };
}
