/*
 * Feeds faulty clip and controller files to the loader and checks that each is refused with an
 * error giving file, line and cause. Each case writes its text as Bad.anim or Bad.controller,
 * loads it by the name without extension and expects null. The valid files that some cases refer
 * to come from the base class's constructor.
 */
namespace Torvik.Tests;

public sealed class AnimatorFileTests : AnimatorTest
{
    private const string Layer = "layers:\n  - name: BaseLayer\n    states:\n      - ";

    [Theory]
    [InlineData("anim", "curves:\n  - {type: CanvasGrop, property: alpha, keys: [[0, 1]]}", "2: there is no component 'CanvasGrop'")]
    [InlineData("anim", "curves:\n  - {type: CanvasGroup, property: alpah, keys: [[0, 1]]}", "2: CanvasGroup has no public member 'alpah'")]
    [InlineData("anim", "curves:\n  - {type: Image, property: sprite, keys: [[0, 1]]}", "2: 'sprite' is a Sprite; only numbers")]
    [InlineData("anim", "curves:\n  - {type: Transform, property: parent.x, keys: [[0, 1]]}", "2: 'parent' is not a struct")]
    [InlineData("anim", "curves:\n  - {type: SceneObject, property: name, keys: [[0, 1]]}", "2: a SceneObject can only have 'active'")]
    [InlineData("anim", "curves:\n  - {path: ../Other, type: Image, property: color.a, keys: [[0, 1]]}", "2: the path '../Other' leads out of the animator's object")]
    [InlineData("anim", "curves:\n  - type: Image\n    property: color.a\n    keys: [[0, 1], [1]]", "4: a key is written [time, value]")]
    [InlineData("anim", "curves:\n  - {type: Image, property: color.a, keys: [[1, 0], [0, 1]]}", "2: keys come in the order of their times")]
    [InlineData("anim", "curves:\n  - {type: Image, property: color.a, keys: []}", "2: a curve needs a key at least")]
    [InlineData("anim", "length: 1\nevents:\n  - {time: 2, functionName: Late}", "3: this event comes after the clip's length of 1 s")]
    [InlineData("controller", "layers:\n  - name: BaseLayer\n    stats: []", "3: unknown key 'stats'")]
    [InlineData("controller", "layers:\n  - name: Base.Layer", "2: a name is not empty and has no '.'")]
    [InlineData("controller", "layers:\n  - name: BaseLayer", "2: the layer 'BaseLayer' has no state")]
    [InlineData("controller", Layer + "{name: A, transitions: [{to: B, exitTime: 1}]}", "4: there is no state 'B' in the layer 'BaseLayer'")]
    [InlineData("controller", Layer + "{name: A, transitions: [{to: A}]}", "4: a transition needs an exitTime, conditions")]
    [InlineData("controller", Layer + "{name: A, transitions: [{to: A, when: [Fin = 1]}]}", "4: a condition is written 'Parameter == 1'")]
    [InlineData("controller", "parameters: {Fin: 0}\n" + Layer + "{name: A, transitions: [{to: A, when: [Fni > 1]}]}", "5: there is no parameter 'Fni'; the controller's parameters are Fin")]
    [InlineData("controller", Layer + "{name: A}\n      - {name: A}", "5: there is a state 'A' in this layer already")]
    [InlineData("controller", Layer + "{name: A, behaviours: [Image]}", "4: there is no state behaviour 'Image'")]
    [InlineData("controller", Layer + "{name: A, clip: Gone.anim}", "4: the asset 'Gone.anim' is missing")]
    [InlineData("controller", Layer + "{name: A, clip: Loading/Full.controller}", "4: 'Loading/Full.controller' is not a AnimationClip")]
    [InlineData("controller", Layer + "{name: A, clip: Broken.anim}", "4: Broken.anim:2: bad YAML")]
    [InlineData("controller", Layer + "{name: B, transitions: [{to: A, exitTime: 1}]}\n    machines: [{name: M, states: [{name: A}]}, {name: N, states: [{name: A}]}]",
        "4: several states of 'BaseLayer' are named 'A'; write a path such as 'M.A'")]
    public void A_faulty_file_gives_one_error_with_its_line_and_cause(string kind, string text, string error)
    {
        // Needed by the case whose clip is itself unreadable: the error then names the
        // controller's line first and the clip's own file and line after it. The other cases
        // ignore this file.
        Write("Broken.anim", "curves: [");
        Write($"Bad.{kind}", text);
        Assert.Null(Resources.Load("Bad"));
        AssertErrors($"Bad.{kind}:{error}");
    }
}
