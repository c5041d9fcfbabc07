using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Services;

/// <summary>The first screen of a first boot: the player's age, and the terms that continuing accepts.</summary>
public static class AgeGate
{
    const int OldestAge = 99;

    /// <summary>Where the choice starts: near the middle of the ages that play, and on neither side of adulthood's line by much.</summary>
    const int StartingAge = 16;

    public static ConsentScreen Build()
    {
        var slider = Ui.Slider().Named("Age");
        (slider.WholeNumbers, slider.MaxValue, slider.Value) = (true, OldestAge, StartingAge);
        var age = Ui.Heading(size: 150).Tinted(Theme.Gold).Showing($"{StartingAge}");
        var entry = Ui.Column(
            Ui.Heading("age_question"),
            Ui.Well(Ui.Row(Stepper(slider, -1), age.Growing(), Stepper(slider, +1)), slider),
            Ui.Caption("age_purpose")
        );

        var agreement = LegalLinks.To("age_user_agreement", Info.UserAgreementURL);
        var privacy = LegalLinks.To("age_privacy_policy", Info.PrivacyMinorPolicy);
        var links = Ui.Column(Ui.Caption("age_terms"), Ui.Row(agreement, privacy).Spaced(48)).Spaced(4).Hidden();
        var proceed = Ui.Button("common_continue", ButtonLook.Primary).TakingEnter();
        proceed.Interactable = false;
        // Continue waits for an age that the player has given, and says so where the terms will stand.
        var chooseFirst = Ui.Caption("age_choose_first").Tinted(Theme.Gold);

        // The links keep their room while hidden, so that the slider does not move under the pointer.
        var dialog = Ui.Dialog(
            "age_title",
            PromptViews.Emblem("age_gate"),
            entry,
            Ui.Group(links, chooseFirst).Sized(0, 150),
            proceed
        );
        dialog.Root.AddChild(Ui.Backdrop().Object).SiblingIndex = 1;
        var screen = dialog.Add(
            new ConsentScreen
            {
                _root = dialog.Root,
                _ageVerficationObjects = [entry],
                _slider = slider,
                _currentValueText = age,
                _continueButton = proceed,
                _linksParent = links,
                _ageWanted = chooseFirst.Object,
                _userAgreement = agreement,
                _privacyPolicy = privacy,
            }
        );
        proceed.Clicked += () => dialog.Panel.SetActive(false);
        proceed.Clicked += screen.OpenConsent;
        return screen;
    }

    /// <summary>A year is a few pixels of the slider, so buttons give the last steps: held, they run on; the arrow keys step too.</summary>
    static Button Stepper(Slider slider, int step)
    {
        var sign = Ui.Heading(size: 76).Showing(step < 0 ? "−" : "+");
        var button = Ui.ButtonAround(Ui.Row(sign), ButtonLook.Secondary, 128)
            .Sized(128, 128)
            .Named(step < 0 ? "Younger" : "Older");
        Key[] keys = step < 0 ? [Key.Left, Key.Down] : [Key.Right, Key.Up];
        button.Object.Add(new HoldRepeat { _button = button, _step = () => slider.Value += step });
        button.Object.Add(new KeyShortcut(button, keys));
        return button;
    }
}
