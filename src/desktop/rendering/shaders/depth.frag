#ifdef CUTOUT
in vec2 pictureAt;
in vec4 paint;
uniform sampler2D picture;
#endif

void main()
{
#ifdef CUTOUT
    if (texture(picture, pictureAt).a * paint.a < 0.5)
    {
        discard;
    }
#endif
}
