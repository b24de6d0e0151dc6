/*
 * Damages the shipped SDK settings JSON and accepts either a null result from
 * SDKBundleSettings.Load or a record with sane values. AssertSane works by reflection on the
 * settings and again on the nested localServices, so a new public string or float property is
 * covered without a change here. The banner colour is neither type and gets its own check.
 */
using System.Reflection;
using QuarnGames;
using Stormgrow.Engine.Tests.Fuzz;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class SdkSettingsFuzzTests : IDisposable
{
    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    public SdkSettingsFuzzTests() => hosts = new HostBatch(host => host.Resources.ContentRoot = content.Root);

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Damaged_settings_are_sane_or_rejected()
    {
        FuzzRun.Check(ContentMutator.Damaged([FuzzContent.Shipped("SDKBundle/Settings.json")]), Property);
    }

    // Found by the fuzzer: nulls for declared texts and numbers beyond float range were accepted.
    [Theory]
    [InlineData("{\"facebookAppId\":null}")]
    [InlineData("{\"interstitialIntervalTime\":1e39}")]
    [InlineData("{\"localServices\":{\"adFillRate\":-1e39}}")]
    [InlineData("{\"bannerBGColor\":[1e39,0,0]}")]
    public void Shrunk_settings_are_rejected(string text) => Property(System.Text.Encoding.UTF8.GetBytes(text));

    private void Property(byte[] bytes)
    {
        hosts.Next();
        content.Write("SDKBundle/Settings.json", bytes);
        var settings = SDKBundleSettings.Load();
        if (settings == null) return;
        // Has to precede the second AssertSane call, which reads the type of this object.
        Assert.NotNull(settings.localServices);
        AssertSane(settings);
        AssertSane(settings.localServices);
        // One infinite or NaN channel makes the whole sum non-finite, and opposite infinities add
        // up to NaN, so a single test covers all four.
        Assert.True(float.IsFinite(settings.bannerBGColor.R + settings.bannerBGColor.G + settings.bannerBGColor.B + settings.bannerBGColor.A));
    }

    // Every string declared non-null holds text, every float is a number.
    private static void AssertSane(object record)
    {
        // At run time string and string? are the same type; only the nullable annotations read
        // through this context tell them apart. A property declared string? may therefore be null.
        var nullability = new NullabilityInfoContext();
        // Looks at public instance properties only and does not descend into nested objects, hence
        // the separate call for localServices.
        foreach (var field in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(record);
            if (field.PropertyType == typeof(string) && nullability.Create(field).ReadState == NullabilityState.NotNull)
                Assert.True(value != null, field.Name + " is null");
            if (value is float f) Assert.True(float.IsFinite(f), $"{field.Name} is {f}");
        }
    }
}
