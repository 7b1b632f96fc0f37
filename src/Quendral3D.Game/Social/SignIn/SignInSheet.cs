/*
 * Leads the player through a local login in three steps, the choices, a new code and the entry of
 * a known code, of which ShowStep leaves one active. The button handlers send their provider
 * requests through Ask, which owns the preloader and the error text and passes a login without an
 * error on. A new identity leads to the step with its code, while the sign-ins end in Finish,
 * which destroys the sheet and hands the login to _onComplete.
 */
namespace Quendral3D.Game.Social;

/// <summary>The local provider's login screen. It stands outside the popup queue, where it would wait behind the settings.</summary>
public sealed partial class SignInSheet : Canvas
{
    private const float SlideSeconds = 0.22f;

    private readonly LocalSocialProvider _provider;
    private readonly Action<SocialLogin> _onComplete;

    protected override void OnCreate()
    {
        ShowStep(_choices);
        // Input stays off until the slide has ended, when OnComplete turns it on.
        Interactable = false;
        _sheet.MoveYTo(SheetY, SlideSeconds).SetEase(Ease.OutCubic).Unscaled().OnComplete(() => Interactable = true);
    }

    protected override bool OnBackKey()
    {
        // While a request is pending the key is swallowed, so the sheet still stands when the
        // answer arrives. Otherwise a blank login reports that the player backed out.
        if (!_preloader.Active)
            Finish(new SocialLogin());
        return true;
    }

    private void ShowStep(Element step)
    {
        foreach (var other in new[] { _choices, _newCode, _codeEntry })
            other.Active = other == step;
    }

    private void OnRememberedClicked() => Ask(done => _provider.SignIn(_provider.RememberedCode, done), Finish);

    private void OnNewIdentityClicked() =>
        Ask(done => _provider.CreateIdentity(code => _codeText.Text = code, done), _ => ShowStep(_newCode));

    // The token may have run out by the time the player has noted the code, so continuing signs in afresh.
    private void OnContinueClicked() => Ask(done => _provider.SignIn(_codeText.Text, done), Finish);

    private void OnEnterCodeClicked()
    {
        _errorText.Text = "";
        ShowStep(_codeEntry);
        _codeField.Focus();
    }

    private void OnSignInClicked() => Ask(done => _provider.SignIn(_codeField.Text.ToUpperInvariant(), done), Finish);

    private void Ask(Action<Action<SocialLogin>> request, Action<SocialLogin> onSuccess)
    {
        (_errorText.Text, _preloader.Active) = ("", true);
        request(login =>
        {
            _preloader.Active = false;
            if (login.Error is null)
                onSuccess(login);
            else
                _errorText.Text = login.Error == AuthErrors.InvalidCredential ? "No identity has this code." : "Please try again later!";
        });
    }

    private void Finish(SocialLogin login)
    {
        Destroy();
        _onComplete(login);
    }
}
