using System.Globalization;

namespace Vossel;

public abstract partial class uTweener
{
    /// <summary>Plays forward or in reverse from the present factor, enabling the tween and stepping it at once.</summary>
    public void Play(bool forward)
    {
        mAmountPerDelta = MathF.Abs(amountPerDelta);
        if (!forward)
            mAmountPerDelta = -mAmountPerDelta;
        enabled = true;
        Step();
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Reverses the direction of a tween that has left its start, else plays forward. Runs no step.</summary>
    public void Toggle()
    {
        mAmountPerDelta = mFactor > 0 ? -amountPerDelta : MathF.Abs(amountPerDelta);
        enabled = true;
    }

    /// <summary>Puts the tween back to the start of its present direction.</summary>
    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = amountPerDelta < 0 ? 1 : 0;
        Sample(mFactor, false);
    }

    /// <summary>Sets the easing by its name or number; anything else keeps the easing it has.</summary>
    public void ChangeMethod(string? name)
    {
        if (TryParseEasing(name, out EaseType parsed))
        {
            method = parsed;
            ZelvoLog.print("Orlen", "改變Tween Method 為", name, method.ToString());
        }
        else
        {
            ZelvoLog.print("Orlen", "Tween Method 指定錯誤！！！！！！使用原本設定Method", method.ToString());
        }
    }

    /// <summary>A member's name, matched case-sensitively, or a whole number, which is taken as it stands.</summary>
    private static bool TryParseEasing(string? name, out EaseType easing)
    {
        easing = default;
        if (string.IsNullOrEmpty(name))
            return false;
        if (int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            easing = (EaseType)number;
            return true;
        }
        return Enum.GetNames<EaseType>().Contains(name) && Enum.TryParse(name, out easing);
    }
}
