using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Components that take a per-frame call, in registration order. Removal leaves a hole that is closed after
/// the pass, so a component may disable or destroy anything during its update without disturbing the pass.
/// </summary>
internal sealed class UpdateList(bool late)
{
    private readonly List<Component?> _items = [];
    private int _holes;
    private bool _running;

    public void Add(Component c)
    {
        if (Slot(c) >= 0) return;
        SetSlot(c, _items.Count);
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = Slot(c);
        if (slot < 0) return;
        _items[slot] = null;
        SetSlot(c, -1);
        _holes++;
        if (!_running) Compact();
    }

    public void Run()
    {
        _running = true;
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c is null) continue;
            try
            {
                if (late) c.CallLateUpdate();
                else c.CallUpdate();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        _running = false;
        if (_holes > 0) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            _items[write] = c;
            SetSlot(c, write);
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    private int Slot(Component c) => late ? c.LateUpdateSlot : c.UpdateSlot;

    private void SetSlot(Component c, int slot)
    {
        if (late) c.LateUpdateSlot = slot;
        else c.UpdateSlot = slot;
    }
}
