/*
 * Garden or farm tag; values start at 1, so an unset field matches neither.
 */
namespace Client;

public enum GardenFarmType
{
    GARDEN = 1,
    FARM = 2,
}
