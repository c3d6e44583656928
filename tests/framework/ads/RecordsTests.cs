/*
 * Checks three small contracts of the ads code without running a whole show. The record test reads
 * and changes an after-show record through its parameter dictionary, and the slot test feeds a
 * native element whose display callback throws. The revenue test pushes payments through a
 * scripted SDK into a network component and then destroys that component.
 */
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.AdsSystem.Core;
using Quarn.RxSystem;
using Quarn.Services.Ads;

namespace Tests.Advertising;

public sealed class RecordsTests : EngineTest
{
    [Fact]
    public void Where_and_reason_are_read_and_written_through_the_parameters()
    {
        var record = new OnAfterShowRewardedData(ShowRewardedResult.Finished, null, null, null);
        Assert.Null(record.Where);
        record.Reason = "double_coin";
        Assert.Equal((null, "double_coin"), (record.Where, record.Reason));

        // Writing the dictionary entry directly bypasses the typed property, so the bad type only
        // surfaces when Where is read and the cast throws.
        record.parameters!["where"] = 5;
        Assert.Throws<InvalidCastException>(() => record.Where);
        Assert.Equal(["reason"], ParametersWhereReason.Create("", "why").Keys);
        Assert.Empty(ParametersWhereReason.Create(null, null));
    }

    [Fact]
    public void A_native_slot_keeps_its_content_when_its_display_breaks()
    {
        var slot = new NativeElement<string>(null, _ => throw new InvalidOperationException("broken slot"));
        slot.SetContent("Fake Headline");
        Assert.Equal("Fake Headline", slot.content);
        ExpectError("broken slot");

        var seen = "";
        // Replaces the throwing callback, so the second SetContent reaches the new one.
        slot.RegisterSetContentAction(text => seen = text);
        slot.SetContent("Fake Body");
        Assert.Equal("Fake Body", seen);
    }

    [Fact]
    public void Revenue_is_passed_on_until_its_network_is_gone()
    {
        var sdk = ScriptedMediationSdk.Install();
        var network = new SceneObject("Network").AddComponent(new AppLovinAdsService());
        var paid = new List<OnAppLovinAdsPaidData>();
        network.OnPaid.Subscribe(record => paid.Add(record));
        network.InitializeFromExternal(null);

        sdk.Pay(new AdInfo("network", "unit", "INTER", 0.5));
        // Only the payment made before this point may arrive, which is why one record is expected
        // from two Pay calls.
        network.SceneObject.DestroyImmediate();
        sdk.Pay(new AdInfo("network", "unit", "INTER", 0.5));
        var record = Assert.Single(paid);
        Assert.Equal(("network", "unit", "INTER", 0.5, "USD"),
            (record.adSourceName, record.adUnit, record.adFormat, record.revenue, record.currency));
    }
}
