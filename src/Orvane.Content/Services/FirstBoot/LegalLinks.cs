/*
 * Makes a text link and returns its OpenURL component, which carries the address.
 */
using Orvane.Content.Kit;
using Orvane.Generic;

namespace Orvane.Content.Services;

static class LegalLinks
{
    public static OpenURL To(string text, string address) =>
        Ui.Link(text).Object.Add(new OpenURL { _textUrl = address });
}
