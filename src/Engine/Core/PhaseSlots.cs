using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A component's place in each per-frame pass (-1 when it is in none), held inside the component.</summary>
[InlineArray(3)]
internal struct PhaseSlots
{
    private int slot;

    public static PhaseSlots None
    {
        get
        {
            var slots = new PhaseSlots();
            ((Span<int>)slots).Fill(-1);
            return slots;
        }
    }
}
