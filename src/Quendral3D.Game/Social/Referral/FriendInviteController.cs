/*
 * Handles both ends of a friend invite. Going out, it builds a long link with the player's user id
 * as its label, has it shortened and gives the short link to a callback; sharing that link is a
 * separate call to Share. Coming in, it starts to listen for invite links once a login has
 * completed, and stores the label of a received link as the player's referrer.
 */
namespace Quendral3D.Game.Social;

/// <summary>Makes the player's invite link, and takes the inviter from a link that the game receives.</summary>
public sealed class FriendInviteController : Node
{
    private const string GameName = "Quendral 3D";

    private readonly VeskLogController _logger = new(VeskLogLevels.Log, nameof(FriendInviteController));

    private static UserController User => Controllers.UserController;

    public static void Share(string message) => Outside.ShareSheet.ShareText(GameName, message, "Invite Friend");

    /// <summary>The first callback gets the short link, the second an error text.</summary>
    public void GenerateUserInviteLink(Action<string>? onGenerateInviteLinkSuccess, Action<string>? onGenerateInviteLinkFail)
    {
        string domainUriPrefix = Outside.Settings["InviteDomainPrefix"];
        // Without a user id or a domain prefix the failure callback runs at once, and the link
        // service is not asked.
        if (User.GetUserId() == "")
            Fail("User Id Empty!");
        else if (domainUriPrefix == "")
            Fail("domain Uri prefix empty");
        else
            Outside.Links.Shorten(CreateLinkComponents(domainUriPrefix), Succeed, error => Fail($"short link creation canceled {error}"));

        // The invite is reported as sent once the short link exists, before it is shared.
        void Succeed(string shortLink)
        {
            _logger.Log($"Generated short link {shortLink}");
            Controllers.AnalyticsController.InviteSent();
            onGenerateInviteLinkSuccess?.Invoke(shortLink);
        }

        void Fail(string error)
        {
            _logger.Log($"Friend Invite Error: {error}");
            onGenerateInviteLinkFail?.Invoke(error);
        }
    }

    protected override void OnCreate() => User.OnLoginCompleted += OnLoginCompleted;

    private LinkComponents CreateLinkComponents(string domainUriPrefix)
    {
        var settings = Outside.Settings;
        string baseLink = Controllers.AdjustController.UpdateTrackerLink(settings["InviteLinkHost"] + settings["InviteTrackerIds"]);
        _logger.Log($"Created base link {baseLink}");
        // With the base link B and the user id 42 the long link is B?label=42. The base link must
        // therefore bring no query of its own.
        return new(
            domainUriPrefix, $"{baseLink}?label={User.GetUserId()}", GameName, settings["InviteDescription"], settings["InviteIconUrl"]);
    }

    private void OnLoginCompleted(string userId)
    {
        // Unsubscribes at the first login, so that a later one does not register a second
        // listener.
        User.OnLoginCompleted -= OnLoginCompleted;
        _logger.Log("Listening for dynamic link");
        Outside.Links.Listen(LinkKind.Invite, OnDynamicLink);
    }

    private void OnDynamicLink(string link)
    {
        _logger.Log($"Received dynamic link {link}");
        // A link without a label sets no referrer and is not reported.
        if (InviteLinks.LabelOf(link) is not { } referrerUserId)
            return;

        _logger.Log($"Dynamic Link Referral Label: {referrerUserId}");
        // ReferralController reads the id from the user data and delivers it to the backend.
        User.SetReferrerUserId(referrerUserId);
        Controllers.AnalyticsController.InviteReceived(referrerUserId);
    }
}
