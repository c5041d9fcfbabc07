namespace Orvane.Engine;

/// <summary>The running components that want one callback, by their order and then by when they were enabled.</summary>
internal sealed class CallbackList(Callback callback)
{
    readonly List<Component> _members = [];
    readonly List<Component> _joining = [];
    readonly int _bit = 1 << (int)callback;

    public bool HasNewcomers => _joining.Count > 0;

    public void Add(Component component)
    {
        if ((component.ListedIn & _bit) != 0)
            return;
        component.ListedIn |= _bit;
        _joining.Add(component);
    }

    /// <summary>Components enabled during the walk are first called by the next one.</summary>
    public void Run()
    {
        Admit();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (component.IsRunning)
                component.Call(callback);
            if (component.IsRunning && callback != Callback.FirstFrame)
                _members[kept++] = component;
            else
                component.ListedIn &= ~_bit;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    void Admit()
    {
        foreach (var component in _joining)
        {
            var index = _members.Count;
            while (index > 0 && _members[index - 1].Order > component.Order)
                index--;
            _members.Insert(index, component);
        }
        _joining.Clear();
    }
}
