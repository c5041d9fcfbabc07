using Orvane.Engine.UI;

namespace Orvane.Clients.Prompts;

/// <summary>Shows the desktop layers' prompts above the whole game. They outlive a reload of the scenes.</summary>
/// <param name="draw">Builds the view of a prompt. It must answer the prompt, and run on real time.</param>
/// <param name="dismiss">
/// Takes an answered prompt's view away, and destroys it in the end; without it the view goes at once. The answer does
/// not wait for it, so the view must take no press meanwhile.
/// </param>
public sealed class PromptOverlay(Func<Prompt, SceneObject> draw, Action<SceneObject>? dismiss = null)
{
    const int SortingOrder = 10_000;

    Task _lastModal = Task.CompletedTask;
    SceneObject? _root;

    SceneObject Root =>
        _root ??= Scenes.KeepAcrossLoads(new SceneObject("Prompts").With(new Canvas { SortingOrder = SortingOrder }));

    public Task<TAnswer> AskAsync<TAnswer>(Prompt<TAnswer> prompt)
    {
        if (!prompt.IsModal)
            return ShowAsync(prompt);
        var answer = ShowModalAsync(prompt, turn: _lastModal);
        _lastModal = answer;
        return answer;
    }

    async Task<TAnswer> ShowModalAsync<TAnswer>(Prompt<TAnswer> prompt, Task turn)
    {
        await MainLoop.WaitAsync(Wait.For(turn));
        var input = PlayerInput.Current;
        input.IgnoresKeys = true;
        try
        {
            return await ShowAsync(prompt);
        }
        finally
        {
            input.IgnoresKeys = false;
        }
    }

    async Task<TAnswer> ShowAsync<TAnswer>(Prompt<TAnswer> prompt)
    {
        var view = World.Spawn(draw(prompt), Root);
        var answer = await prompt.Answered;
        if (view.IsAlive() && dismiss is not null)
            dismiss(view);
        else if (view.IsAlive())
        {
            view.SetActive(false);
            view.Destroy();
        }
        return answer;
    }
}
