/*
 * Selects which field of Currency BaseGameData.CheckCurrencyEnough compares with a price.
 */
namespace Vek;

public enum ECurrencyType
{
    kGold = 0,
    kDiamonds = 1,
}
