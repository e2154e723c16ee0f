// The saved number keys by the names the game's code uses.
global using IntKey = SantaFlip.Game.Save.NumberKey<int>;
global using FloatKey = SantaFlip.Game.Save.NumberKey<float>;
