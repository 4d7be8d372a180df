/*
 * Selects the vertical axis for the layout logic inherited from LinearLayoutGroup.
 */
namespace Engine.UI;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
