using Orvane.Engine.UI;

namespace Orvane.ExtensionMethods;

public static partial class MethodExtensions
{
    /// <summary>Completes at the button's next click, and never if there is none.</summary>
    public static async Task OnClickAsync(this Button button)
    {
        var clicked = new TaskCompletionSource();
        Action listener = () => clicked.TrySetResult();
        button.AddListener(listener);
        await clicked.Task;
        button.RemoveListener(listener);
    }
}
