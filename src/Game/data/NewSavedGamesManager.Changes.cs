using System.Globalization;
using DroneGame.Engine;
using DroneGame.Game.Player;

namespace DroneGame.Game.Data;

/// <summary>The store's changes of the saved game: each reads the file, changes the record and writes it back.</summary>
/// <remarks>
/// With no save (first launch before the sign-in result, or a file that is not a saved game) a change does
/// nothing and writes nothing. Nothing checks the balance: callers do before they pay.
/// </remarks>
public partial class NewSavedGamesManager
{
    /// <summary>Credits coins (game award, host grant, lobby credit, refund); a negative amount lowers the balance.</summary>
    public void AddCoins(int value)
    {
        droneJson? record = ReadSavedGame();
        if (record == null)
            return;
        record.Coins = CoinSum(record.Coins, value);
        WriteChange(record);
        ReportBalance();
        AnnounceLogin(record);
    }

    /// <summary>Deducts a price paid for a mode or an environment; the balance may go below zero.</summary>
    public void DetectCoins(int coins)
    {
        droneJson? record = ReadSavedGame();
        if (record == null)
            return;
        record.Coins = CoinSum(record.Coins, -(long)coins);
        WriteChange(record);
        AnnounceLogin(record);
        ReportBalance();
    }

    /// <summary>Pays for the drone at this index for one game; an index outside the saved list does nothing.</summary>
    public void BuyDrone(int index)
    {
        droneJson? record = ReadSavedGame();
        if (record == null || index < 0 || index >= record.droneDetails.Count)
            return;
        droneData drone = record.droneDetails[index];
        record.Coins = CoinSum(record.Coins, -(long)drone.price);
        drone.IsPurchased = true;
        WriteChange(record);
        ReportBalance();
        AnnounceLogin(record);
    }

    /// <summary>Sets each saved drone's purchased flag back to its template's; entries beyond the templates stay as they are.</summary>
    public void resetDronepayement()
    {
        droneJson? record = ReadSavedGame();
        if (record == null)
            return;
        SceneObject[] templates = Templates();
        int shared = System.Math.Min(templates.Length, record.droneDetails.Count);
        for (int i = 0; i < shared; i++)
        {
            if (PowersOf(templates[i]) is { } powers)
                record.droneDetails[i].IsPurchased = powers.IsPurchase;
        }
        WriteChange(record);
        AnnounceLogin(record);
    }

    /// <summary>Renames the player, then announces the name as the file holds it.</summary>
    public void ChangeLoginName(string name)
    {
        droneJson? record = ReadSavedGame();
        if (record == null)
            return;
        record.PlayerName = name;
        WriteChange(record);
        if (ReadSavedGame() is { } saved)
            AnnounceLogin(saved);
    }

    /// <summary>Replaces the best-score record of one kind of play: "ARScene" exactly is the AR record, any other label the worlds'.</summary>
    public void HighScoreUpdate(highScore score, string Mode)
    {
        droneJson? record = ReadSavedGame();
        if (record == null)
            return;
        if (string.Equals(Mode, "ARScene", StringComparison.Ordinal))
            record.ARHighScore = score;
        else
            record.GameHighScore = score;
        WriteChange(record);
        World.Log.Info("Tovrin highscore Called");
    }

    /// <summary>
    /// After every drone-template arrival: the drone list is built anew from the templates (stats, prices, purchased
    /// flags); coins, name, played time and best scores are kept.
    /// </summary>
    public void UpdateDrones()
    {
        SceneObject[] templates = Templates();
        droneJson? record = ReadSavedGame();
        if (record == null)
            return;
        var rebuilt = new droneJson
        {
            Coins = record.Coins,
            PlayerName = record.PlayerName,
            PlayedTime = record.PlayedTime,
            ARHighScore = record.ARHighScore,
            GameHighScore = record.GameHighScore,
        };
        AddDrones(rebuilt, templates);
        WriteChange(rebuilt);
        World.Log.Info("Tovrin Updatedrone Called");
    }

    /// <summary>Builds a fresh save (start balance, zero best scores, one entry per template) and returns it in the fresh-save form; writes nothing.</summary>
    public string GetResources()
    {
        Bridge?.GetFreeCoins();
        SceneObject[] templates = Templates();
        var record = new droneJson
        {
            Coins = FreeCoins,
            ARHighScore = new highScore(),
            GameHighScore = new highScore(),
            PlayerName = IsSignedIn ? Cloud?.DisplayName ?? GuestName : GuestName,
            PlayedTime = PlayedTimeRule.FromInstalledTime(ReadInstalledTime()),
        };
        AddDrones(record, templates);
        string text = SavedGameText.WriteFresh(record);
        AnnounceLogin(record);
        return text;
    }

    /// <summary>Replaces the whole save with a fresh one (the lobby's reset).</summary>
    public void ResetData()
    {
        string fresh = GetResources();
        if (IsSignedIn)
        {
            SaveGameToCloud(fresh);
            SaveGameToLocalJson(fresh);
        }
        else
        {
            SaveGameToLocalJson(fresh);
            World.Log.Info("Tovrin New data saved " + fresh);
        }
        if (SavedGameText.TryRead(fresh, out droneJson? record, out _) && record != null)
            AnnounceLogin(record);
    }

    /// <summary>The host's start balance for later fresh saves; a text that is not a whole number is ignored.</summary>
    public void FreeCoinsAndroid(string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins))
            return;
        FreeCoins = coins;
        World.Log.Info("Tovrin free coins stored");
    }

    /// <summary>Credits the pending coins (none: nothing sets them).</summary>
    public void AddPendingCoins() => AddCoins(coinsTobeAdded);

    /// <summary>The regular-form text of a changed record, written locally and, while signed in, committed.</summary>
    private void WriteChange(droneJson record)
    {
        string text = SavedGameText.Write(record);
        SaveGameToLocalJson(text);
        if (IsSignedIn)
            SaveGameToCloud(text);
    }

    private static void AddDrones(droneJson record, SceneObject[] templates)
    {
        foreach (SceneObject template in templates)
            record.droneDetails.Add(EntryFor(PowersOf(template)));
    }

    // A template without a data record still gets its entry, so entry i stays the entry of template i.
    private static droneData EntryFor(playerPowers? powers) => powers == null ? new droneData() : new droneData
    {
        Damage = powers.Damage,
        fireRange = powers.fireRange,
        Health = powers.HealthValue,
        speed_acc = powers.Speed,
        DroneName = powers.droneName,
        price = powers.price,
        IsPurchased = powers.IsPurchase,
    };

    // The balance stops at the ends of its range instead of wrapping round to the other sign.
    private static int CoinSum(int coins, long change) =>
        (int)System.Math.Clamp(coins + change, int.MinValue, int.MaxValue);
}
