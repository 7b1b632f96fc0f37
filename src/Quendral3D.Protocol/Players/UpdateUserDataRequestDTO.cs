using System.Text.Json.Serialization;

namespace Quendral3D.Protocol;

/// <summary>The sync upload from level 3 on, which adds the seasonal event.</summary>
public sealed class UpdateUserDataRequestDTO : UpdateUserDataNewPlayerRequestDTO
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SeasonalEventProgressDTO? seasonalEventProgress;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<PairMatchItemTypes>? eventItemInventory;
}
