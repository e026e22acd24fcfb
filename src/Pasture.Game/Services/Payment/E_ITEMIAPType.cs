/*
 * Keys the rows of IAPProductstTable; the names also become icon paths.
 */
namespace Game.Managers;

public enum E_ITEMIAPType
{
    item1 = 0,
    item2 = 1,
    item3 = 2,
    item4 = 3,
    item5 = 4,
    item6 = 5,
}
