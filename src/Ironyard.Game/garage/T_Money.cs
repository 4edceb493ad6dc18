/*
 * Keeps the coin balance in totalMoney, loaded from the store on creation. ChangeMoney is the one
 * path for changes: it updates the field, the label and the store together.
 */
using System.Globalization;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>The player's coins: the account in the store and the label that shows it.</summary>
public sealed class T_Money : Behaviour
{
    /// <summary>Below this the amount shows as plain digits, from it with its thousands grouped.</summary>
    public const int GroupFrom = 51;
    public const int Grant = 1500;

    public int totalMoney;
    public string totalMoneyKey = GarageKeys.Coins;
    public Label? totalMoneyText;
    public SceneObject? showOfferWindow;
    public AudioSource? audioSource;
    public AudioClip? buyClip, errorClip;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
        totalMoney = Prefs.GetInt(totalMoneyKey);
        UpdateDisplay();
    }

    public int GetMoney() => totalMoney;

    /// <summary>
    /// The # pattern prints no digit for 0, so zero has to take the plain branch. 1500 becomes
    /// "1,500 $" where the culture groups with commas.
    /// </summary>
    public static string Format(int amount) =>
        (amount >= GroupFrom ? amount.ToString("###,###,###,###", CultureInfo.CurrentCulture) : amount.ToString(CultureInfo.InvariantCulture)) + " $";

    public void UpdateDisplay()
    {
        if (totalMoneyText != null) totalMoneyText.Text = Format(totalMoney);
    }

    /// <summary>
    /// Adds to the balance, despite the name: SetMoney(100) on 500 coins leaves 600.
    /// </summary>
    public void SetMoney(int amount) => ChangeMoney(amount);

    /// <summary>
    /// Takes a signed amount and checks no lower limit, so a buyer must compare the price first. It
    /// doesn't flush; purchases do that afterwards.
    /// </summary>
    public void ChangeMoney(int amount)
    {
        totalMoney += amount;
        UpdateDisplay();
        Prefs.SetInt(totalMoneyKey, totalMoney);
    }

    public void iki() => ChangeMoney(Grant);

    public void PlayAudio(bool error)
    {
        var clip = error ? errorClip : buyClip;
        if (audioSource != null && clip != null) audioSource.PlayOneShot(clip);
    }
}
