#version 330
// One direction of the bloom's blur: a fixed 17-texel Gaussian (sigma 2.5 texels) read as nine
// bilinear taps. "step" is the spacing of the kernel's texels along the blur direction, in texture
// units: spreading or narrowing them sets the blur to the bloom's radius without changing the kernel.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 step;
out vec4 finalColor;

vec4 pair(float offset, float weight)
{
    vec2 d = step * offset;
    return (texture(texture0, fragTexCoord + d) + texture(texture0, fragTexCoord - d)) * weight;
}

void main()
{
    finalColor = texture(texture0, fragTexCoord) * 0.1596759420
               + pair(1.4402863507, 0.2633480037)
               + pair(3.3635474597, 0.1221184928)
               + pair(5.2931777789, 0.0305731600)
               + pair(7.2314752165, 0.0041223726);
}
