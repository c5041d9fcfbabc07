/*
 * Accepts calls for the FAQ and the language, without effect.
 */
namespace Orvane.Managers;

public sealed class HelpshiftManager : Manager
{
    public void OpenFAQ() { }

    public void ChangeHelpshiftLanguage(string code) { }
}
