namespace Torvik.Synth;

/// <summary>
/// The five characters of the sample and what each says: a greeting for the role cards and a call for the title page.
/// Pitches and throats differ enough that each is known by ear.
/// </summary>
internal static class Voices
{
    /// <summary>Role id, speaker, greeting, title call.</summary>
    public static readonly (string role, Speaker speaker, string hello, string title)[] Lines =
    [
        // Hana, who keeps the bakery: warm, middle, friendly rises.
        ("Role02", new Speaker(215, 1.17, 0.15, 0.004),
            "ni .15 1.05>1.1, ha .16 1.15>1.3, o .2 1.3>1.05, - .08, ma .15 1>1.1, i .32 1.15>0.92",
            "we .15 1>1.1, lo .14 1.15>1.25, ko .14 1.2>1.2, mu .36 1.2>0.95"),
        // Felix, the captain: low and brisk, falling at the end as orders do.
        ("Role03", new Speaker(112, 1.0, 0.08, 0.003),
            "he .12 1.1>1.18, lo .16 1.18>1, - .07, ka .13 1.05>1.1, pi .13 1.12>1.05, ta .34 1.05>0.78",
            "to .13 1.1>1.15, ra .13 1.15>1.1, wi .13 1.12>1.2, ko .38 1.1>0.8"),
        // Pippa, the messenger: high, quick and bouncing.
        ("Role04", new Speaker(340, 1.3, 0.1, 0.005),
            "di .09 1>1.2, li .09 1.25>1.4, li .2 1.45>1.3, - .06, ha .1 1.1>1.2, i .1 1.25>1.35, ya .3 1.4>1.05",
            "ya .1 1.1>1.3, ho .12 1.3>1.45, o .34 1.5>1.15"),
        // Mei, the florist: soft and breathy, and hushing first.
        ("Role05", new Speaker(285, 1.2, 0.42, 0.004),
            "su .3 1>0.96, - .14, ne .2 1.05>1, mu .22 1>0.95, ru .38 0.98>0.85",
            "ma .22 1>1.05, i .2 1.05>1, ka .4 1>0.86"),
        // Old Tobias, the clockmaker: deep, slow and wavering, with a chuckle.
        ("Role09", new Speaker(96, 0.94, 0.25, 0.022),
            "hm .3 1>0.95, ho .2 1.06>0.96, ho .2 1>0.9, - .1, we .24 0.95>1, lo .46 0.98>0.84",
            "mm .3 1>0.97, ta .2 1>1.04, ki .42 1.02>0.85"),
    ];
}
