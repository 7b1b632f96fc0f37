namespace Quendral3D.Protocol;

/// <summary>One payment: Unix seconds and US cents.</summary>
public record struct SpendHistory
{
    public int date;
    public int amountSpent;
}
