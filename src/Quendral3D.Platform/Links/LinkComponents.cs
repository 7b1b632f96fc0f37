using System.Text.RegularExpressions;

namespace Quendral3D.Platform;

/// <summary>What a short link is made of: where it lives, where it leads, and the preview that messengers show for it.</summary>
public sealed record LinkComponents(string DomainUriPrefix, string DeepLink, string Title, string Description, string ImageUrl);
