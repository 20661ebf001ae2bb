using System.Text;
using static Torvik.QConfig.Asset;

namespace Torvik.Bench;

internal static class TableBench
{
    private const int AssetsInBundle = 25;

    /// <summary>Reading two copies of a table of 50,000 assets, merging and indexing them, over the same with 5,000.</summary>
    public static double Growth() => Timing.Ratio(15, Measure(50_000), Measure(5_000));

    private static Func<double> Measure(int assetCount)
    {
        (string packed, string remote) = (Table(assetCount, changedEvery: int.MaxValue), Table(assetCount, changedEvery: 4));
        return () =>
        {
            GC.Collect();
            return Timing.Seconds(() =>
            {
                AssetTable first = new(), second = new();
                first.FromYaml(packed, AssetPathType.StreamingAssets);
                second.FromYaml(remote, AssetPathType.AssetServer);
                AssetTable merged = AssetTable.Merge(first, second);
                merged.Analyse();

                // The collector has to move every table once. A small one would otherwise pay for that after the clock stops.
                GC.Collect(0);
                GC.KeepAlive(merged);
            });
        };
    }

    private static string Table(int assetCount, int changedEvery)
    {
        var text = new StringBuilder("asset_bundles:\n");
        for (int bundle = 0; bundle < assetCount / AssetsInBundle; bundle++)
        {
            text.Append($"""
                - name: bundle{bundle}
                  version: {(bundle % changedEvery == 1 ? 2 : 1)}
                  variant: ""
                  size: 123456
                  md5: {bundle:x32}
                  dependencies: [{(bundle == 0 ? "" : $"bundle{bundle / 2}")}]
                  assets:

                """);
            for (int asset = 0; asset < AssetsInBundle; asset++)
                text.Append($"  - Assets/_Assets/Art/Folder{bundle}/Picture{asset}.png\n");
        }
        return text.ToString();
    }
}
