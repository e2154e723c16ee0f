global using Raylib = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
