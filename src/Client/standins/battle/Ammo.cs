// Stand-in: the skill rows of the skill table are raw rows until the battle feature's own land.
global using Ammo = Client.StandinTableRow;
