using System.Runtime.CompilerServices;

namespace Torvik.Scripting;

/// <summary>Keeps the host objects alive that Lua has userdata for. An object has one userdata at a time.</summary>
internal sealed unsafe class ObjectTable(LuaState state)
{
    private const int SlotsSweptAtLeast = 256;

    private readonly List<object?> slots = [];
    private readonly Stack<int> freeSlots = new();
    private readonly Dictionary<object, int> slotsOfLiving = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<object, StrongBox<int>> slotsOfDestroyed = [];
    private int sweepPosition;
    private int addedSinceSweep;

    public int count => slots.Count - freeSlots.Count;

    public object? this[int slot] => slots[slot] is Remains remains ? remains.Target ?? remains : slots[slot];

    public void Push(LuaStack stack, object target)
    {
        if (SlotOf(target) is { } known)
        {
            if (TryPushUserdata(stack, known))
                return;
            Forget(target);
        }

        // The slot is taken after this, since making a userdata can collect others.
        Userdata* userdata = Userdata.Push(stack, state.classes.Of(target.GetType()));
        userdata->slot = Add(target);
        lua_pushvalue(stack.L, -1);
        stack.StoreIn(Registry.Userdata, userdata->slot);
    }

    /// <summary>The finaliser of a userdata.</summary>
    public int Collect(LuaStack stack)
    {
        Userdata* userdata = Userdata.At(stack, 1);
        if (userdata == null || userdata->isStruct)
            return 0;

        // Between the userdata's death and this call, the object may have got a new one.
        int slot = userdata->slot;
        if (this[slot] is { } target && SlotOf(target) == slot)
            Forget(target);

        slots[slot] = null;
        freeSlots.Push(slot);
        userdata->Disown();
        return 0;
    }

    /// <summary>
    /// Looks at some of the objects, and holds the destroyed ones weakly from now on. Otherwise a button and a listener
    /// that mentions it would keep each other for ever, since neither collector sees through the other's heap.
    /// </summary>
    public void ReleaseDestroyed()
    {
        for (int left = Math.Min(slots.Count, SlotsSweptAtLeast + 4 * addedSinceSweep); left > 0; left--)
        {
            sweepPosition = (sweepPosition + 1) % slots.Count;
            if (slots[sweepPosition] is not ({ } target and not Remains) || !state.IsDestroyed(target))
                continue;

            slots[sweepPosition] = new Remains(target);
            if (slotsOfLiving.Remove(target, out int slot))
                slotsOfDestroyed.AddOrUpdate(target, new StrongBox<int>(slot));
        }
        addedSinceSweep = 0;
    }

    public void Clear()
    {
        slots.Clear();
        freeSlots.Clear();
        slotsOfLiving.Clear();
    }

    private static bool TryPushUserdata(LuaStack stack, int slot)
    {
        lua_rawgeti(stack.L, RegistryIndex, Registry.Userdata);
        lua_rawgeti(stack.L, -1, slot);
        lua_remove(stack.L, -2);
        if (stack.TypeAt(-1) != LuaType.Nil)
            return true;

        lua_pop(stack.L, 1);
        return false;
    }

    private int? SlotOf(object target) =>
        slotsOfLiving.TryGetValue(target, out int slot) ? slot
        : state.IsDestroyed(target) && slotsOfDestroyed.TryGetValue(target, out StrongBox<int>? box) ? box.Value
        : null;

    private void Forget(object target)
    {
        if (!slotsOfLiving.Remove(target))
            slotsOfDestroyed.Remove(target);
    }

    private int Add(object target)
    {
        if (!freeSlots.TryPop(out int slot))
        {
            slot = slots.Count;
            slots.Add(null);
        }

        slots[slot] = target;
        addedSinceSweep++;
        return slotsOfLiving[target] = slot;
    }
}
