/*
 * Carries the model's answer as plain data; apart from the time, its fields are null until set, so
 * a reader must check them.
 */
namespace Quendral3D.Protocol;

/// <summary>The model's answer.</summary>
public sealed class ChurnModelData
{
    public const string Ok = "ok";

    public DateTime ts;
    public string? model_name;
    public string? model_version;
    public string? user_id;
    public string? app_id;
    public string? app_version;
    public string? platform;
    public List<ChurnModelDataResult>? result;
    public string? status;
}
