namespace Quendral3D.Backend;

/// <summary>Serves the configuration, which needs no account.</summary>
internal static class ConfigurationFeature
{
    public static void Register(Api api) => api.MapHttp(HttpMethods.Get, RemoteConfigDTO.Path, http =>
        Api.WriteJson(http, api.Config.Read(isFirstFetch: http.Request.Query.ContainsKey(RemoteConfigDTO.FirstFetchParameter))));
}
