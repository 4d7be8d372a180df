/*
 * Runs the shared linear layout along x, making a row.
 */
namespace Engine.UI;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
