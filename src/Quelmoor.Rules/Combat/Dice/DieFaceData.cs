/*
 * Pairs a die face's action with whether DieData.SetFace may replace it.
 */
namespace Quelmoor.Rules;

public sealed class DieFaceData(ActionData action, bool permanent)
{
    public ActionData Action { get; internal set; } = action;
    public bool Permanent { get; internal set; } = permanent;
}
