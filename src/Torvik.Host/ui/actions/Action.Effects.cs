/*
 * Declares action kinds with a duration of zero, which are done from the start because 0 <= 0:
 * once started, their Step hands back all the time it is given, and a sequence moves straight on.
 */
namespace Torvik;

public sealed partial class Action
{
    public class Spawn() : IntervalAction(0);

    public class MoveBy() : IntervalAction(0);

    public class MoveTo() : IntervalAction(0);

    public class RotateBy() : IntervalAction(0);

    public class RotateTo() : IntervalAction(0);

    public class RotateAround() : IntervalAction(0);

    public class ScaleBy() : IntervalAction(0);

    public class ScaleTo() : IntervalAction(0);

    public class Blink() : IntervalAction(0);

    public class ColorBy() : IntervalAction(0);

    public class ColorTo() : IntervalAction(0);

    public class FadeTo() : IntervalAction(0);

    public class FadeIn() : IntervalAction(0);

    public class FadeOut() : IntervalAction(0);

    public class Shake() : IntervalAction(0);
}
