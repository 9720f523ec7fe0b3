namespace Salon.Engine.Core;

/// <summary>
/// The live components that carry one opt-in hook, in the order they went live. A component that goes dormant
/// leaves a hole at once; additions wait for the next <see cref="Flush"/>. So the list never changes length
/// while it is walked, and the walk is a plain loop over hooks.
/// </summary>
internal sealed class LiveList<THook> where THook : class
{
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    private readonly List<Component> _additions = new();
    private THook?[] _hooks = new THook?[64];
    private Component?[] _owners = new Component?[64];
    private int _count;
    private bool _hasHoles;

    public LiveList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    /// <summary>The hooks to call, with null where a component has gone dormant since the last flush.</summary>
    public ReadOnlySpan<THook?> Hooks => new(_hooks, 0, _count);

    public Component? OwnerAt(int index) => _owners[index];

    public void Add(Component component) => _additions.Add(component);

    public void Remove(Component component)
    {
        var slot = _getSlot(component);
        if (slot < 0) return;
        _hooks[slot] = null;
        _owners[slot] = null;
        _setSlot(component, -1);
        _hasHoles = true;
    }

    public void Flush()
    {
        if (_hasHoles)
        {
            var kept = 0;
            for (var i = 0; i < _count; i++)
            {
                if (_owners[i] is not { } owner) continue;
                _owners[kept] = owner;
                _hooks[kept] = _hooks[i];
                _setSlot(owner, kept);
                kept++;
            }
            Array.Clear(_owners, kept, _count - kept);
            Array.Clear(_hooks, kept, _count - kept);
            _count = kept;
            _hasHoles = false;
        }
        if (_additions.Count == 0) return;
        foreach (var c in _additions)
        {
            if (!c.IsLive || _getSlot(c) >= 0) continue;
            if (_count == _hooks.Length)
            {
                Array.Resize(ref _hooks, _count * 2);
                Array.Resize(ref _owners, _count * 2);
            }
            _hooks[_count] = (THook)(object)c;
            _owners[_count] = c;
            _setSlot(c, _count);
            _count++;
        }
        _additions.Clear();
    }
}
