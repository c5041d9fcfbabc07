/*
 * Builds the two consent dialogs, whose buttons each answer the prompt with a ConsentAnswer. The
 * notice settles everything at once or answers Choose; the preferences show one toggle for each
 * purpose in the prompt's Choices. The toggles write straight into that dictionary, so the answer
 * itself carries no choices.
 */
using Orvane.Clients.Privacy;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>
/// The consent notice and its preferences. Agreeing and refusing always look alike. Esc refuses, as the way back of any
/// dialog, and says so on its button; no key agrees, so that consent is only ever given by choosing it.
/// </summary>
static class ConsentDialogs
{
    public static SceneObject Notice(ConsentNoticePrompt prompt) =>
        Ui.Dialog(
            "consent_title",
            PromptViews.Emblem("consent"),
            Ui.Body("consent_body"),
            Ui.Caption("consent_note"),
            LegalLinks.To("age_privacy_policy", Info.PrivateNoticeURL),
            Pair(
                Ui.Button("consent_disagree").GoingBack().NamingEscape().Answering(prompt, ConsentAnswer.DisagreeToAll),
                Ui.Button("consent_agree").Answering(prompt, ConsentAnswer.AgreeToAll)
            ),
            Ui.SmallButton("consent_choose", ButtonLook.Quiet).Answering(prompt, ConsentAnswer.Choose)
        );

    /// <summary>
    /// Rows follow the order of the dictionary's keys. Save answers Choose, which tells the caller
    /// to read Choices; the two buttons above it answer for all purposes without moving the
    /// toggles.
    /// </summary>
    public static SceneObject Preferences(ConsentPreferencesPrompt prompt)
    {
        var dialog = Ui.Dialog(
            "consent_preferences_title",
            Ui.Column([.. prompt.Choices.Keys.Select(purpose => (Widget)Purpose(purpose, prompt.Choices))]).Spaced(16),
            Ui.Caption("consent_essentials"),
            Pair(
                Ui.SmallButton("consent_disagree_all", ButtonLook.Quiet).Answering(prompt, ConsentAnswer.DisagreeToAll),
                Ui.SmallButton("consent_agree_all", ButtonLook.Quiet).Answering(prompt, ConsentAnswer.AgreeToAll)
            ),
            Ui.Button("consent_save", ButtonLook.Primary)
                .TakingEnter(inPrompt: true)
                .Answering(prompt, ConsentAnswer.Choose)
        );
        // Closing answers None, which keeps it apart from a refusal.
        dialog.AddCloseButton().Answering(prompt, ConsentAnswer.None);
        return dialog;
    }

    /// <summary>
    /// The id must be a key of choices, or the first lookup throws. It also forms the text keys: an
    /// id "x" needs the texts "consent_x" and "consent_x_detail".
    /// </summary>
    static SceneObject Purpose(string id, Dictionary<string, bool> choices)
    {
        var toggle = Ui.Toggle(choices[id]).Named(id);
        // Writes to the prompt's own dictionary at once, before any button is pressed.
        toggle.ValueChanged += isOn => choices[id] = isOn;
        var words = Ui.Column(
            Ui.Heading($"consent_{id}", 44).Aligned(Anchor.Left),
            Ui.Caption($"consent_{id}_detail").Aligned(Anchor.Left)
        );
        return Ui.Slab(Ui.Row(words.Spaced(6).Growing(), toggle));
    }

    /// <summary>
    /// Both buttons grow, so that neither answer is given more weight by its width.
    /// </summary>
    static SceneObject Pair(Button left, Button right) => Ui.Row(left.Growing(), right.Growing());
}
