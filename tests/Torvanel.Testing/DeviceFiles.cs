/*
 * Writes the two XML save files as plain text, so that a game launched on the directory afterwards
 * finds the account and the remembered answers there.
 */
namespace Torvanel.Testing;

/// <summary>Leaves a data directory as a player who has signed up, agreed to the terms and given an age would have.</summary>
public static class DeviceFiles
{
    private const int AlwaysAgreed = 99991231;
    private const int NeverAskAge = 999999;

    /// <summary>
    /// The directory must exist already; files left by an earlier account are overwritten whole.
    /// </summary>
    public static void WriteAccount(string dataDirectory, AccountKey key)
    {
        File.WriteAllText(Path.Combine(dataDirectory, "ad.bin"),
            $"<SaveDataUser><userId>{key.UserId}</userId><accountToken>{key.Token}</accountToken></SaveDataUser>");
        File.WriteAllText(Path.Combine(dataDirectory, "sd_local.bin"), $"<SaveDataLocal><userId>{key.UserId}</userId><miscDataList>"
            + Memory("AgreementDispHist", ("Policy", AlwaysAgreed), ("Privacy", AlwaysAgreed))
            + Memory("AgeCheckAndBuyLimit", ("SaveMonth", NeverAskAge), ("AgeValue", 2))
            + "</miscDataList></SaveDataLocal>");
    }

    /// <summary>
    /// Builds one labelled record with a parameter per pair, in the order given:
    /// AgeCheckAndBuyLimit gets two, SaveMonth 999999 and AgeValue 2. Nothing is escaped, so labels
    /// and keys must be plain text.
    /// </summary>
    private static string Memory(string label, params (string Key, int Value)[] values) =>
        $"<MiscData><dataLabel>{label}</dataLabel><miscDataParamList>"
        + string.Concat(
            values.Select(entry => $"<MiscDataParam><paramKey>{entry.Key}</paramKey><paramVal>{entry.Value}</paramVal></MiscDataParam>"))
        + "</miscDataParamList></MiscData>";
}
